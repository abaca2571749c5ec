using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using DoorDuty.Engine;

namespace DoorDuty.Game.Session;

/// <summary>
/// Serves the level resources ("Levels/NormalMode/Level_3") from the level files shipped in Content/
/// (Content/Levels/NormalMode/Level_3.json). A missing or broken file is logged once per request, naming the file
/// and the field, and yields no level.
/// </summary>
public sealed partial class LevelResources
{
    private readonly string _contentDirectory;
    private readonly Log _log;

    public LevelResources(string contentDirectory, Log log)
    {
        _contentDirectory = contentDirectory;
        _log = log;
    }

    /// <summary>The Content folder shipped next to the game's assembly.</summary>
    public static string DefaultContentDirectory
    {
        [UnconditionalSuppressMessage("SingleFile", "IL3000", Justification = "A native build has no assembly file; the executable's folder serves then.")]
        get
        {
            var dir = Path.GetDirectoryName(typeof(LevelResources).Assembly.Location);
            return Path.Combine(string.IsNullOrEmpty(dir) ? AppContext.BaseDirectory : dir, "Content");
        }
    }

    /// <summary>Plugs the level files of <paramref name="contentDirectory"/> (default: next to the game) into the runtime's resources.</summary>
    public static LevelResources Register(Runtime runtime, string? contentDirectory = null)
    {
        var levels = new LevelResources(contentDirectory ?? DefaultContentDirectory, runtime.Log);
        runtime.Resources.AddProvider(levels.Provide);
        return levels;
    }

    /// <summary>The template for a level path, or null for paths that are not levels or whose file is missing or broken.</summary>
    public Template? Provide(string path)
    {
        var match = LevelPath().Match(path);
        if (!match.Success)
        {
            return null;
        }

        var level = Read(match.Groups[1].Value, match.Groups[2].Value);
        if (level is null)
        {
            return null;
        }

        var name = "Level_" + match.Groups[2].Value;
        return new Template(name, root => root.AddComponent<LevelInfo>(level.ApplyTo));
    }

    /// <summary>Reads and checks one level file; null (with one error logged) when it is missing or broken.</summary>
    public LevelFile? Read(string mode, string number)
    {
        var relative = "Levels/" + mode + "/Level_" + number + ".json";
        var full = Path.Combine(_contentDirectory, "Levels", mode, "Level_" + number + ".json");
        string json;
        try
        {
            if (!File.Exists(full))
            {
                _log.Error($"Level file '{relative}' is missing (looked in {_contentDirectory}).");
                return null;
            }

            json = File.ReadAllText(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Level file '{relative}' can't be read: {ex.Message}");
            return null;
        }

        var level = LevelFileReader.Parse(json, relative, out var error);
        if (error is not null)
        {
            _log.Error(error);
        }

        return level;
    }

    // Only plain mode names and level numbers, so a resource path can never reach outside the level folder.
    [GeneratedRegex(@"^Levels/([A-Za-z][A-Za-z0-9]*)/Level_([1-9][0-9]{0,3})$", RegexOptions.CultureInvariant)]
    private static partial Regex LevelPath();
}
