using System.Text;
using System.Text.Json;
using DoorDuty.Engine;

namespace DoorDuty.Game.Platform.RemoteConfig;

/// <summary>
/// The remote configuration service of the desktop build. The "server" is <see cref="FileName"/> in the data
/// directory: one JSON object of key and value, written with the game's defaults when it is missing and read at
/// every fetch, so a person can change a value and fetch again. A file that is not such an object fails the fetch
/// with one warning naming it (until it changes) and is never overwritten. The service answers after its latency,
/// refuses fetches while offline, and throttles, as the real one does, after <see cref="FetchesPerHour"/> fetches
/// within an hour of the clock. While a fetch is on its way, the latest fetch reads as pending.
/// </summary>
public sealed class SimulatedRemoteConfig : IRemoteConfigService
{
    /// <summary>The server's file name in the data directory.</summary>
    public const string FileName = "remote-config.json";

    /// <summary>Fetches the service answers within one hour before it throttles.</summary>
    public const int FetchesPerHour = 5;

    private readonly Runtime _runtime;
    private readonly SdkDispatcher _dispatcher;
    private readonly PlatformProfile _profile;
    private readonly string _defaultsJson;
    private readonly List<DateTime> _recentFetches = [];
    private OrderedDictionary<string, ConfigValue> _fetched = new();
    private OrderedDictionary<string, ConfigValue> _active = new();
    private bool _fetchedUnactivated;
    private int _inFlight;
    // Before any fetch the service reports a failure of unknown reason: the game runs on its own defaults.
    private LastFetchStatus _lastStatus = LastFetchStatus.Failure;
    private FetchFailureReason _lastReason = FetchFailureReason.Unknown;
    private DateTime _fetchTime = DateTime.MinValue;
    private DateTime _throttledUntil = DateTime.MinValue;
    private string? _warnedContent;
    private bool _writeWarned;

    /// <param name="defaults">The server's values on a fresh install: key and the value's JSON text.</param>
    public SimulatedRemoteConfig(Runtime runtime, SdkDispatcher dispatcher, PlatformProfile profile, IReadOnlyList<KeyValuePair<string, string>> defaults)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(defaults);
        _runtime = runtime;
        _dispatcher = dispatcher;
        _profile = profile;
        _defaultsJson = DefaultsJson(defaults);
        Path = string.IsNullOrEmpty(runtime.Options.DataDirectory) ? null : System.IO.Path.Combine(runtime.Options.DataDirectory, FileName);
        CreateFileWithDefaults();
    }

    /// <summary>The server's file, or null without a data directory (then the defaults are served).</summary>
    public string? Path { get; }

    /// <summary>Fetch requests received so far.</summary>
    public int FetchRequests { get; private set; }

    /// <summary>When set, how every fetch ends (tests and the ad test panel): the values are not read then.</summary>
    public FetchTaskStatus? ForcedOutcome { get; set; }

    /// <summary>When set, the values served instead of the file's, as text (tests).</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? ServerValues { get; set; }

    /// <inheritdoc />
    public ConfigInfo Info => new(_inFlight > 0 ? LastFetchStatus.Pending : _lastStatus, _lastReason, _fetchTime, _throttledUntil);

    /// <inheritdoc />
    public IReadOnlyDictionary<string, ConfigValue> AllValues => _active;

    /// <inheritdoc />
    public void FetchAsync(TimeSpan cacheExpiration, Action<FetchTaskStatus> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        FetchRequests++;
        _inFlight++;
        _dispatcher.Post(_profile.Latency, () =>
        {
            _inFlight--;
            completed(Fetch(cacheExpiration));
        });
    }

    /// <inheritdoc />
    public void ActivateAsync(Action<bool> activated)
    {
        ArgumentNullException.ThrowIfNull(activated);
        _dispatcher.Post(0f, () =>
        {
            var changed = _fetchedUnactivated;
            if (changed)
            {
                _active = _fetched;
                _fetchedUnactivated = false;
            }

            activated(changed);
        });
    }

    private FetchTaskStatus Fetch(TimeSpan cacheExpiration)
    {
        var now = _runtime.Clock.LocalNow;
        if (ForcedOutcome is { } forced)
        {
            return forced switch
            {
                FetchTaskStatus.RanToCompletion => Succeed(Serve() ?? _fetched, now),
                FetchTaskStatus.Faulted => Fail(FetchFailureReason.Error),
                _ => FetchTaskStatus.Canceled,
            };
        }

        if (!_profile.ServicesReachable)
        {
            return Fail(FetchFailureReason.Error);
        }

        // Values younger than the cache expiration are answered from the cache without asking the server.
        if (_fetchTime != DateTime.MinValue && now - _fetchTime < cacheExpiration)
        {
            _lastStatus = LastFetchStatus.Success;
            return FetchTaskStatus.RanToCompletion;
        }

        _recentFetches.RemoveAll(t => now - t >= TimeSpan.FromHours(1));
        if (_recentFetches.Count >= FetchesPerHour)
        {
            _throttledUntil = _recentFetches[0] + TimeSpan.FromHours(1);
            return Fail(FetchFailureReason.Throttled);
        }

        _recentFetches.Add(now);
        var values = Serve();
        return values is null ? Fail(FetchFailureReason.Error) : Succeed(values, now);
    }

    private FetchTaskStatus Succeed(OrderedDictionary<string, ConfigValue> values, DateTime now)
    {
        _fetched = values;
        _fetchedUnactivated = true;
        _fetchTime = now;
        _lastStatus = LastFetchStatus.Success;
        return FetchTaskStatus.RanToCompletion;
    }

    private FetchTaskStatus Fail(FetchFailureReason reason)
    {
        _lastStatus = LastFetchStatus.Failure;
        _lastReason = reason;
        return FetchTaskStatus.Faulted;
    }

    // The server's values: the test's, the file's, or the defaults when there is no file; null when the file is bad.
    private OrderedDictionary<string, ConfigValue>? Serve()
    {
        if (ServerValues is { } given)
        {
            return ToValues(given);
        }

        if (Path is null)
        {
            return Parse(_defaultsJson, out _);
        }

        string text;
        try
        {
            if (!File.Exists(Path))
            {
                CreateFileWithDefaults();
                return Parse(_defaultsJson, out _);
            }

            text = File.ReadAllText(Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Warning("Remote configuration " + Path + " cannot be read (" + ex.Message.TrimEnd('.') + "); the game keeps its current values.");
            return null;
        }

        var parsed = Parse(text, out var problem);
        if (parsed is null)
        {
            // One warning for one bad content: fetching again does not repeat it until the file changes.
            if (_warnedContent != text)
            {
                _warnedContent = text;
                _runtime.Log.Warning("Remote configuration " + Path + " is not valid (" + problem + "); the game keeps its current values and the file is left as it is.");
            }

            return null;
        }

        _warnedContent = null;
        return parsed;
    }

    private static OrderedDictionary<string, ConfigValue>? Parse(string text, out string problem)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it must be one JSON object of key and value";
                return null;
            }

            var values = new OrderedDictionary<string, ConfigValue>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                values[p.Name] = new ConfigValue(p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString() ?? string.Empty,
                    JsonValueKind.Null => string.Empty,
                    _ => p.Value.GetRawText(),
                });
            }

            problem = string.Empty;
            return values;
        }
        catch (JsonException ex)
        {
            problem = ex.Message;
            return null;
        }
    }

    private static OrderedDictionary<string, ConfigValue> ToValues(IReadOnlyList<KeyValuePair<string, string>> pairs)
    {
        var values = new OrderedDictionary<string, ConfigValue>();
        foreach (var (key, text) in pairs)
        {
            values[key] = new ConfigValue(text);
        }

        return values;
    }

    private void CreateFileWithDefaults()
    {
        if (Path is null || File.Exists(Path))
        {
            return;
        }

        try
        {
            new AtomicFileWriter(_runtime.Files).Replace(Path, Encoding.UTF8.GetBytes(_defaultsJson));
            _runtime.Log.Info("Remote configuration written with its defaults to " + Path);
            _writeWarned = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Each fetch tries again, but the reason is told once a run.
            if (!_writeWarned)
            {
                _writeWarned = true;
                _runtime.Log.Warning("Remote configuration " + Path + " cannot be written (" + ex.Message.TrimEnd('.') + "); the defaults are served.");
            }
        }
    }

    private static string DefaultsJson(IReadOnlyList<KeyValuePair<string, string>> defaults)
    {
        var sb = new StringBuilder("{\n");
        for (var i = 0; i < defaults.Count; i++)
        {
            var (key, json) = defaults[i];
            sb.Append("  \"").Append(JsonEncodedText.Encode(key).ToString()).Append("\": ").Append(json).Append(i + 1 < defaults.Count ? ",\n" : "\n");
        }

        return sb.Append("}\n").ToString();
    }
}
