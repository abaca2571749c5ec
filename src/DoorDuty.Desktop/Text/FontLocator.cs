using System.Diagnostics;

namespace DoorDuty.Desktop.Text;

/// <summary>Finds a TrueType font file: through fontconfig on Linux, in the system font folders elsewhere.</summary>
public static class FontLocator
{
    /// <summary>Path of a sans-serif font file of the given weight, or null when none is found.</summary>
    public static string? Find(bool bold)
    {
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
