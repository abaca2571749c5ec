using System.Globalization;
using DoorDuty.Engine;

namespace DoorDuty.Game.Platform.Store;

/// <summary>
/// The store review on the desktop: the sheet shows at most once per 30 days of the clock service (the time of the
/// last sheet is kept under <see cref="LastShownKey"/>); otherwise a launch completes without showing anything. A run
/// nobody watches dismisses the sheet after two seconds.
/// </summary>
public sealed class SimulatedStoreReview : IStoreReview, IEngineSystem
{
    /// <summary>Settings key of the last time the sheet showed (UTC, round-trip text).</summary>
    public const string LastShownKey = "StoreReviewLastShown";

    /// <summary>The store's quota: one sheet per this many days.</summary>
    public const int QuotaDays = 30;

    private readonly Runtime _runtime;
    private readonly SdkDispatcher _dispatcher;
    private readonly PlatformProfile _profile;
    private Action? _done;

    public SimulatedStoreReview(Runtime runtime, SdkDispatcher dispatcher, PlatformProfile profile)
    {
        _runtime = runtime;
        _dispatcher = dispatcher;
        _profile = profile;
    }

    /// <inheritdoc />
    public ReviewSheet? ShownSheet { get; private set; }

    /// <inheritdoc />
    public event Action? SheetShown;

    /// <inheritdoc />
    public event Action? SheetDismissed;

    /// <summary>Sheets shown this run.</summary>
    public int SheetsShown { get; private set; }

    /// <inheritdoc />
    public void RequestReviewFlow(Action<bool> onReady)
    {
        ArgumentNullException.ThrowIfNull(onReady);
        var reachable = _profile.ServicesReachable;
        _dispatcher.Post(_profile.Latency, () => onReady(reachable));
    }

    /// <inheritdoc />
    public void LaunchReviewFlow(Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var now = _runtime.Clock.UtcNow;
        var last = _runtime.Settings.GetString(LastShownKey);
        var withinQuota = DateTime.TryParse(last, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var shown)
            && now - shown < TimeSpan.FromDays(QuotaDays);
        if (withinQuota || ShownSheet is not null)
        {
            _dispatcher.Post(_profile.Latency, onDone);
            return;
        }

        _runtime.Settings.SetString(LastShownKey, now.ToString("o", CultureInfo.InvariantCulture));
        SheetsShown++;
        _done = onDone;
        ShownSheet = new ReviewSheet(() =>
        {
            ShownSheet = null;
            Raise(SheetDismissed);
            var done = _done;
            _done = null;
            done?.Invoke();
        });
        Raise(SheetShown);
    }

    // A listener's fault is logged; the launch still completes.
    private void Raise(Action? notice)
    {
        try
        {
            notice?.Invoke();
        }
        catch (Exception ex)
        {
            _runtime.Log.Exception(ex, "Review sheet notice");
        }
    }

    /// <inheritdoc />
    public void OnUpdate()
    {
        if (ShownSheet is not { } sheet)
        {
            return;
        }

        sheet.Elapsed += _runtime.Time.UnscaledDeltaTime;
        if (_profile.AdsCloseThemselves && sheet.Elapsed >= 2f)
        {
            sheet.Dismiss();
        }
    }
}
