using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Platform;

namespace DoorDuty.Game.Analytics;

/// <summary>
/// Measures how long the play session has lasted, in ticks of one real second, and at each switched-on mark (1 to
/// 40 minutes) sends the mark's event, records its minutes and tells the mark's listeners. A mark passed while
/// analytics may not send yet is dropped, not sent later. When no analytics manager exists yet the measurement
/// waits for one instead of giving up for the whole run.
/// </summary>
public sealed class MoxaSessionAnalyticsManager : Behaviour
{
    /// <summary>The last tick; the measurement ends after it.</summary>
    public const int LastTick = 2400;

    private static readonly int[] MarkTicks = [60, 120, 180, 240, 300, 600, 900, 1200, 1500, 1800, 2100, 2400];
    private static readonly int[] MarkMinutes = [1, 2, 3, 4, 5, 10, 15, 20, 25, 30, 35, 40];
    private static readonly string[] MarkNames =
    [
        "Session_1_Minutes",
        "Session_2_Minutes",
        "Session_3_Minutes",
        "Session_4_Minutes",
        "Session_5_Minutes",
        "Session_10_Minutes",
        "Session_15_Minutes",
        "Session_20_Minutes",
        "Session_25_Minutes",
        "Session_30_Minutes",
        "Session_35_Minutes",
        "Session_40_Minutes",
    ];

    // Waits are reused: a real-time wait keeps its deadline in the sequence, not in the wait.
    private static readonly WaitForSecondsRealtime HalfSecond = new(0.5f);
    private static readonly WaitForSecondsRealtime OneSecond = new(1f);

    private bool for1minutes;
    private bool for2minutes;
    private bool for3minutes;
    private bool for4minutes;
    private bool for5minutes;
    private bool for10minutes;
    private bool for15minutes;
    private bool for20minutes;
    private bool for25minutes;
    private bool for30minutes;
    private bool for35minutes;
    private bool for40minutes;

    /// <summary>The most recently created manager.</summary>
    public static MoxaSessionAnalyticsManager? Instance;

    /// <summary>Minutes of the last mark handled; 0 until the first.</summary>
    public int currentMinutes;

    /// <summary>Told when the session passes 1 minute.</summary>
    public static event on1minute? on1minuteMethod;

    /// <summary>Told when the session passes 2 minutes.</summary>
    public static event on2minute? on2minuteMethod;

    /// <summary>Told when the session passes 3 minutes.</summary>
    public static event on3minute? on3minuteMethod;

    /// <summary>Told when the session passes 4 minutes.</summary>
    public static event on4minute? on4minuteMethod;

    /// <summary>Told when the session passes 5 minutes.</summary>
    public static event on5minute? on5minuteMethod;

    /// <summary>Told when the session passes 10 minutes.</summary>
    public static event on10minute? on10minuteMethod;

    /// <summary>Told when the session passes 15 minutes.</summary>
    public static event on15minute? on15minuteMethod;

    /// <summary>Told when the session passes 20 minutes.</summary>
    public static event on20minute? on20minuteMethod;

    /// <summary>Told when the session passes 25 minutes.</summary>
    public static event on25minute? on25minuteMethod;

    /// <summary>Told when the session passes 30 minutes.</summary>
    public static event on30minute? on30minuteMethod;

    /// <summary>Told when the session passes 35 minutes.</summary>
    public static event on35minute? on35minuteMethod;

    /// <summary>Told when the session passes 40 minutes.</summary>
    public static event on40minute? on40minuteMethod;

    /// <summary>Ticks counted so far (0 to 2401).</summary>
    public int Ticks { get; private set; }

    /// <summary>The measurement has run to its end.</summary>
    public bool Ended { get; private set; }

    /// <summary>Whether the mark <paramref name="mark"/> is handled.</summary>
    public bool IsMarkOn(SessionThreshold mark) => mark switch
    {
        SessionThreshold.Session_1_Minutes => for1minutes,
        SessionThreshold.Session_2_Minutes => for2minutes,
        SessionThreshold.Session_3_Minutes => for3minutes,
        SessionThreshold.Session_4_Minutes => for4minutes,
        SessionThreshold.Session_5_Minutes => for5minutes,
        SessionThreshold.Session_10_Minutes => for10minutes,
        SessionThreshold.Session_15_Minutes => for15minutes,
        SessionThreshold.Session_20_Minutes => for20minutes,
        SessionThreshold.Session_25_Minutes => for25minutes,
        SessionThreshold.Session_30_Minutes => for30minutes,
        SessionThreshold.Session_35_Minutes => for35minutes,
        SessionThreshold.Session_40_Minutes => for40minutes,
        _ => false,
    };

    /// <summary>Switches the mark <paramref name="mark"/> on or off (scene wiring).</summary>
    public void SetMark(SessionThreshold mark, bool on)
    {
        switch (mark)
        {
            case SessionThreshold.Session_1_Minutes:
                for1minutes = on;
                break;
            case SessionThreshold.Session_2_Minutes:
                for2minutes = on;
                break;
            case SessionThreshold.Session_3_Minutes:
                for3minutes = on;
                break;
            case SessionThreshold.Session_4_Minutes:
                for4minutes = on;
                break;
            case SessionThreshold.Session_5_Minutes:
                for5minutes = on;
                break;
            case SessionThreshold.Session_10_Minutes:
                for10minutes = on;
                break;
            case SessionThreshold.Session_15_Minutes:
                for15minutes = on;
                break;
            case SessionThreshold.Session_20_Minutes:
                for20minutes = on;
                break;
            case SessionThreshold.Session_25_Minutes:
                for25minutes = on;
                break;
            case SessionThreshold.Session_30_Minutes:
                for30minutes = on;
                break;
            case SessionThreshold.Session_35_Minutes:
                for35minutes = on;
                break;
            case SessionThreshold.Session_40_Minutes:
                for40minutes = on;
                break;
        }
    }

    /// <summary>Switches every mark on or off.</summary>
    public void SetAllMarks(bool on)
    {
        for (var i = 0; i < MarkTicks.Length; i++)
        {
            SetMark((SessionThreshold)i, on);
        }
    }

    /// <summary>Sends <paramref name="eventName"/> when an analytics manager exists and may send.</summary>
    public void SendAnalytics(string eventName)
    {
        var manager = MoxaAnalysisManager.instance(Log);
        if (manager is null || !manager.sendAnalytics)
        {
            return;
        }

        try
        {
            SimulatedPlatform.Of(Runtime).Analytics.LogEvent(eventName);
        }
        catch (Exception ex)
        {
            Log.Info(ex.ToString());
        }
    }

    /// <inheritdoc />
    protected override void Awake() => Instance = this;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Measure());

    private IEnumerator Measure()
    {
        yield return HalfSecond;
        currentMinutes = 0;
        if (MoxaAnalysisManager.instance(Log) is null)
        {
            while (MoxaAnalysisManager.Instance is not { IsAlive: true })
            {
                yield return null;
            }
        }

        Ticks = 0;
        var next = 0;
        while (true)
        {
            yield return OneSecond;
            if (next < MarkTicks.Length && Ticks == MarkTicks[next])
            {
                var mark = (SessionThreshold)next;
                next++;
                if (IsMarkOn(mark))
                {
                    SendAnalytics(MarkNames[(int)mark]);
                    currentMinutes = MarkMinutes[(int)mark];
                    try
                    {
                        Raise(mark);
                    }
                    catch (Exception ex)
                    {
                        Log.Exception(ex, "Listener of " + MarkNames[(int)mark]);
                    }
                }
            }

            Ticks++;
            if (Ticks == LastTick + 1)
            {
                Ended = true;
                yield break;
            }
        }
    }

    private static void Raise(SessionThreshold mark)
    {
        switch (mark)
        {
            case SessionThreshold.Session_1_Minutes:
                on1minuteMethod?.Invoke();
                break;
            case SessionThreshold.Session_2_Minutes:
                on2minuteMethod?.Invoke();
                break;
            case SessionThreshold.Session_3_Minutes:
                on3minuteMethod?.Invoke();
                break;
            case SessionThreshold.Session_4_Minutes:
                on4minuteMethod?.Invoke();
                break;
            case SessionThreshold.Session_5_Minutes:
                on5minuteMethod?.Invoke();
                break;
            case SessionThreshold.Session_10_Minutes:
                on10minuteMethod?.Invoke();
                break;
            case SessionThreshold.Session_15_Minutes:
                on15minuteMethod?.Invoke();
                break;
            case SessionThreshold.Session_20_Minutes:
                on20minuteMethod?.Invoke();
                break;
            case SessionThreshold.Session_25_Minutes:
                on25minuteMethod?.Invoke();
                break;
            case SessionThreshold.Session_30_Minutes:
                on30minuteMethod?.Invoke();
                break;
            case SessionThreshold.Session_35_Minutes:
                on35minuteMethod?.Invoke();
                break;
            case SessionThreshold.Session_40_Minutes:
                on40minuteMethod?.Invoke();
                break;
        }
    }

    internal static void ResetStatics()
    {
        Instance = null;
        on1minuteMethod = null;
        on2minuteMethod = null;
        on3minuteMethod = null;
        on4minuteMethod = null;
        on5minuteMethod = null;
        on10minuteMethod = null;
        on15minuteMethod = null;
        on20minuteMethod = null;
        on25minuteMethod = null;
        on30minuteMethod = null;
        on35minuteMethod = null;
        on40minuteMethod = null;
    }
}
