using System.Text.Json;
using DoorDuty.Engine;

namespace DoorDuty.Game.Platform.Analytics;

/// <summary>
/// The analytics service of the desktop build. Every event it receives is appended to <see cref="FileName"/> in the
/// data directory as one JSON object a line (time, event, parameters, consent), and so is every change of the
/// crash-report switch (time, crash_reporting, consent). The dependency check fails while the device is offline and
/// now and then under the flaky profile.
/// </summary>
public sealed class SimulatedAnalyticsService : IAnalyticsService
{
    /// <summary>The record's file name in the data directory.</summary>
    public const string FileName = "analytics.jsonl";

    private static readonly Dictionary<ConsentType, string> ConsentNames = new()
    {
        [ConsentType.AdUserData] = "ad_user_data",
        [ConsentType.AnalyticsStorage] = "analytics_storage",
        [ConsentType.AdPersonalization] = "ad_personalization",
        [ConsentType.AdStorage] = "ad_storage",
    };

    private readonly Runtime _runtime;
    private readonly SdkDispatcher _dispatcher;
    private readonly PlatformProfile _profile;
    private readonly GameRandom _random;
    private readonly JsonLinesRecord _record;
    private readonly List<AnalyticsEvent> _events = [];
    private IReadOnlyDictionary<ConsentType, ConsentState> _consent = new Dictionary<ConsentType, ConsentState>();
    private bool _crashlytics;

    public SimulatedAnalyticsService(Runtime runtime, SdkDispatcher dispatcher, PlatformProfile profile)
    {
        _runtime = runtime;
        _dispatcher = dispatcher;
        _profile = profile;
        _random = new GameRandom(profile.Seed ^ 0xF12EBA5EUL);
        _record = new JsonLinesRecord(runtime, FileName);
    }

    /// <summary>Every event received this run, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>Dependency checks asked for so far.</summary>
    public int DependencyChecks { get; private set; }

    /// <summary>When set, the answer of every dependency check (tests).</summary>
    public DependencyStatus? ForcedStatus { get; set; }

    /// <summary>When set, logging an event throws this (tests of the callers' error handling).</summary>
    public Exception? FailNextLog { get; set; }

    /// <inheritdoc />
    public IReadOnlyDictionary<ConsentType, ConsentState> Consent => _consent;

    /// <inheritdoc />
    public bool IsStarted { get; private set; }

    /// <inheritdoc />
    public bool CrashlyticsCollectionEnabled
    {
        get => _crashlytics;
        set
        {
            if (_crashlytics == value)
            {
                return;
            }

            _crashlytics = value;
            _record.Append(json =>
            {
                WriteTime(json);
                json.WriteBoolean("crash_reporting", value);
                WriteConsent(json, _consent);
            });
        }
    }

    /// <summary>How many received events carry <paramref name="name"/>.</summary>
    public int Count(string name)
    {
        var n = 0;
        foreach (var e in _events)
        {
            if (e.Name == name)
            {
                n++;
            }
        }

        return n;
    }

    /// <inheritdoc />
    public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentState> consent)
    {
        ArgumentNullException.ThrowIfNull(consent);
        _consent = new Dictionary<ConsentType, ConsentState>(consent);
    }

    /// <inheritdoc />
    public void CheckAndFixDependencies(Action<DependencyStatus> onChecked)
    {
        ArgumentNullException.ThrowIfNull(onChecked);
        DependencyChecks++;
        var status = ForcedStatus
            ?? (!_profile.ServicesReachable ? DependencyStatus.UnavailableOther
                : _profile.Ads == AdsProfile.Flaky && _random.Value < 0.3f ? DependencyStatus.UnavailableUpdating
                : DependencyStatus.Available);
        _dispatcher.Post(_profile.Latency, () => onChecked(status));
    }

    /// <inheritdoc />
    public void StartDefaultApp() => IsStarted = true;

    /// <inheritdoc />
    public void LogEvent(string name) => LogEvent(name, []);

    /// <inheritdoc />
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        if (FailNextLog is { } failure)
        {
            FailNextLog = null;
            throw failure;
        }

        var consent = _consent;
        var copy = parameters.Length == 0 ? [] : (AnalyticsParameter[])parameters.Clone();
        _events.Add(new AnalyticsEvent(name, copy, consent));
        _record.Append(json =>
        {
            WriteTime(json);
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var p in copy)
            {
                if (p.Text is { } text)
                {
                    json.WriteString(p.Name, text);
                }
                else if (p.Number is { } number && double.IsFinite(number))
                {
                    json.WriteNumber(p.Name, number);
                }
                else if (p.Integer is { } integer)
                {
                    json.WriteNumber(p.Name, integer);
                }
                else
                {
                    json.WriteNull(p.Name);
                }
            }

            json.WriteEndObject();
            WriteConsent(json, consent);
        });
    }

    private void WriteTime(Utf8JsonWriter json) => JsonLinesRecord.WriteTime(json, _runtime.Clock.UtcNow);

    private static void WriteConsent(Utf8JsonWriter json, IReadOnlyDictionary<ConsentType, ConsentState> consent)
    {
        json.WriteStartObject("consent");
        foreach (var (type, state) in consent)
        {
            json.WriteString(ConsentNames[type], state == ConsentState.Granted ? "granted" : "denied");
        }

        json.WriteEndObject();
    }
}
