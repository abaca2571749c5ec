using System.Diagnostics;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// Finds the TrueType font the game's text is drawn from: the one shipped in Content/Fonts first, so the game looks
/// the same on every system; when that is missing, a system font (through fontconfig on Linux, in the system font
/// folders elsewhere).
/// </summary>
public static class FontLocator
{
    /// <summary>The file name of the shipped font of a weight.</summary>
    public static string ShippedName(bool bold) => bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";

    /// <summary>Where the shipped font of a weight lies beside the executable.</summary>
    public static string Shipped(bool bold) => Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", ShippedName(bold));

    /// <summary>Path of the font file of the given weight, the shipped one first; null when none is found.</summary>
    public static string? Find(bool bold) => Find(bold, Shipped(bold));

    /// <summary>Like <see cref="Find(bool)"/>, with the shipped font looked for at <paramref name="shipped"/>.</summary>
    public static string? Find(bool bold, string shipped)
    {
        if (File.Exists(shipped))
        {
            return shipped;
        }

        if (OperatingSystem.IsLinux())
        {
            var found = FcMatch(bold ? "sans-serif:style=Bold" : "sans-serif");
            if (found is not null)
            {
                return found;
            }
        }

        foreach (var candidate in Candidates(bold))
        {
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Where this system was searched for a font when the shipped one is missing, for the warning that says so.</summary>
    public static string SystemPlaces()
    {
        var files = string.Join(", ", Candidates(bold: false));
        return OperatingSystem.IsLinux() ? $"through fontconfig (fc-match sans-serif) or at {files}" : $"at {files}";
    }

    private static string? FcMatch(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p is null)
            {
                return null;
            }

            var path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                return null;
            }

            // Raylib reads TrueType and OpenType outlines; a bitmap or Type 1 match is no use.
            return p.ExitCode == 0 && File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                ? path
                : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static IEnumerable<string> Candidates(bool bold)
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            yield return Path.Combine(fonts, bold ? "segoeuib.ttf" : "segoeui.ttf");
            yield return Path.Combine(fonts, bold ? "arialbd.ttf" : "arial.ttf");
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return bold ? "/System/Library/Fonts/Supplemental/Arial Bold.ttf" : "/System/Library/Fonts/Supplemental/Arial.ttf";
            yield return "/Library/Fonts/Arial.ttf";
        }
        else
        {
            yield return bold ? "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf" : "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
            yield return bold ? "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf" : "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf";
        }
    }
}
