using System.Security.Cryptography;
using DoorDuty.Desktop.Platform;

namespace DoorDuty.Desktop.Replays;

/// <summary>
/// Which build recorded a replay: the version and the compiled identity of the engine, the game and the host (two
/// builds of one version number still differ there), and the content files the game reads.
/// </summary>
public static class ReplayBuild
{
    /// <summary>This build's name in a replay.</summary>
    public static string Current { get; } = Describe();

    private static string Describe()
    {
        var parts = new List<string>();
        foreach (var type in new[] { typeof(Engine.Runtime), typeof(Game.Shared.StaticVariables), typeof(ReplayBuild) })
        {
            try
            {
                parts.Add(type.Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12]);
            }
            catch (Exception ex) when (ex is NotSupportedException or InvalidOperationException)
            {
                // A native build has no module identity to give; its version stands for it.
            }
        }

        return parts.Count == 0 ? GameVersion.Text : GameVersion.Text + " (" + string.Join('-', parts) + ")";
    }

    /// <summary>The content files the game reads (the levels, the ad ids, the texts) with a digest of each, by path under Content/.</summary>
    public static SortedDictionary<string, string> ContentDigests(string? contentDirectory = null)
    {
        var root = contentDirectory ?? Path.Combine(AppContext.BaseDirectory, "Content");
        var digests = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(root))
        {
            return digests;
        }

        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
        {
            try
            {
                var name = Path.GetRelativePath(root, file).Replace('\\', '/');
                digests[name] = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))[..16];
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A file that cannot be read is one the game cannot read either; it is simply not listed.
            }
        }

        return digests;
    }
}
