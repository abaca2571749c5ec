using System.Globalization;
using DoorDuty.Desktop.Cli;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.RemoteConfig;

namespace DoorDuty.Desktop.Replays;

/// <summary>
/// What a replay's header holds, by name: the launch choices that shape a run (seed, the services' profile, what was
/// played), the data files the game read at the start exactly as they were (settings, the remote configuration) and
/// a digest of each content file. A replay is played back from exactly these.
/// </summary>
public static class ReplayHeader
{
    private const string Run = "run.";
    private const string FilePrefix = "file.";
    private const string ContentPrefix = "content.";

    /// <summary>The settings file, as the run found it.</summary>
    public const string SettingsFile = "settings.json";

    /// <summary>The data files the game reads at the start, copied into the header as they were.</summary>
    public static readonly string[] StartFiles = [SettingsFile, SimulatedRemoteConfig.FileName];

    /// <summary>When the run was recorded, local time (yyyy-MM-dd HH:mm), for the player's lists.</summary>
    public const string Recorded = "recorded";

    /// <summary>The data files of <paramref name="folder"/> a run will read, as they are now (taken before the run opens them).</summary>
    public static Dictionary<string, string> ReadStartFiles(string? folder)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        if (folder is null)
        {
            return files;
        }

        foreach (var name in StartFiles)
        {
            try
            {
                var path = Path.Combine(folder, name);
                if (File.Exists(path))
                {
                    files[FilePrefix + name] = Convert.ToBase64String(File.ReadAllBytes(path));
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The run cannot read it either: it starts on defaults, and so does the replay.
            }
        }

        return files;
    }

    /// <summary>The header of a run launched with <paramref name="options"/>, the start files read before it began.</summary>
    public static SortedDictionary<string, string> For(LaunchOptions options, Dictionary<string, string> startFiles, string recordedAt)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(startFiles);
        var inv = CultureInfo.InvariantCulture;
        var h = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [Run + "seed"] = options.Seed.ToString(inv),
            [Run + "ads"] = options.AdsProfile ?? string.Empty,
            [Run + "offline"] = Flag(options.Offline),
            [Run + "no-app-open"] = Flag(options.NoAppOpen),
            [Run + "consent"] = options.Consent switch { ConsentAnswer.Accept => "accept", ConsentAnswer.Refuse => "refuse", _ => string.Empty },
            [Run + "headless"] = Flag(options.Headless),
            [Run + "autoplay"] = Flag(options.Autoplay),
            [Run + "scene"] = options.Scene ?? string.Empty,
            [Run + "level"] = options.Level?.ToString(inv) ?? string.Empty,
            [Run + "endless"] = Flag(options.Endless),
            [Run + "size"] = string.Create(inv, $"{options.Width}x{options.Height}"),
            [Run + "language"] = options.Language ?? string.Empty,
            [Run + "locale"] = Platform.SystemLanguage.Locale() ?? string.Empty,
            [Recorded] = recordedAt,
        };
        foreach (var kv in startFiles)
        {
            h[kv.Key] = kv.Value;
        }

        foreach (var kv in ReplayBuild.ContentDigests())
        {
            h[ContentPrefix + kv.Key] = kv.Value;
        }

        return h;
    }

    /// <summary>The launch a header describes, to be played in <paramref name="dataFolder"/>.</summary>
    public static LaunchOptions Launch(IReadOnlyDictionary<string, string> header, string dataFolder, bool verbose)
    {
        ArgumentNullException.ThrowIfNull(header);
        string Get(string name) => header.TryGetValue(Run + name, out var v) ? v : string.Empty;
        var inv = CultureInfo.InvariantCulture;
        var size = Get("size").Split('x');
        return new LaunchOptions
        {
            DataDirectory = dataFolder,
            Seed = ulong.TryParse(Get("seed"), NumberStyles.None, inv, out var seed) ? seed : 1,
            AdsProfile = Get("ads") is { Length: > 0 } ads ? ads : null,
            Offline = Get("offline") == "1",
            NoAppOpen = Get("no-app-open") == "1",
            Consent = Get("consent") switch { "accept" => ConsentAnswer.Accept, "refuse" => ConsentAnswer.Refuse, _ => null },
            Headless = Get("headless") == "1",
            Autoplay = Get("autoplay") == "1",
            Scene = Get("scene") is { Length: > 0 } scene ? scene : null,
            Level = int.TryParse(Get("level"), NumberStyles.None, inv, out var level) ? level : null,
            Endless = Get("endless") == "1",
            Language = Get("language") is { Length: > 0 } language ? language : null,
            Locale = Get("locale") is { Length: > 0 } locale ? locale : null,
            Width = size.Length == 2 && int.TryParse(size[0], inv, out var w) ? w : 1280,
            Height = size.Length == 2 && int.TryParse(size[1], inv, out var hh) ? hh : 720,
            Verbose = verbose,
            Playback = true,
        };
    }

    /// <summary>Puts the start files a header holds into <paramref name="folder"/>, byte for byte.</summary>
    public static void WriteStartFiles(IReadOnlyDictionary<string, string> header, string folder)
    {
        ArgumentNullException.ThrowIfNull(header);
        foreach (var name in StartFiles)
        {
            if (header.TryGetValue(FilePrefix + name, out var content))
            {
                File.WriteAllBytes(Path.Combine(folder, name), Convert.FromBase64String(content));
            }
        }
    }

    /// <summary>The first content file that differs from the one the replay was recorded with, or null when all match.</summary>
    public static string? ChangedContent(IReadOnlyDictionary<string, string> header, string? contentDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(header);
        var now = ReplayBuild.ContentDigests(contentDirectory);
        foreach (var kv in header.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            if (!kv.Key.StartsWith(ContentPrefix, StringComparison.Ordinal))
            {
                continue;
            }

            var name = kv.Key[ContentPrefix.Length..];
            if (!now.TryGetValue(name, out var digest) || digest != kv.Value)
            {
                return name;
            }
        }

        foreach (var name in now.Keys)
        {
            if (!header.ContainsKey(ContentPrefix + name))
            {
                return name;
            }
        }

        return null;
    }

    private static string Flag(bool on) => on ? "1" : "0";
}
