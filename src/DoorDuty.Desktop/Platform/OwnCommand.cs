namespace DoorDuty.Desktop.Platform;

/// <summary>
/// How to start this very build again, for advice printed to a person: the executable itself, or "dotnet" with the
/// game's assembly when it was started that way. Advice naming the source tree's "dotnet run" helps nobody holding a
/// published build.
/// </summary>
public static class OwnCommand
{
    /// <summary>The command for this process.</summary>
    public static string Text() => For(Environment.ProcessPath, Path.Combine(AppContext.BaseDirectory, "DoorDuty.dll"));

    /// <summary>The command for a process started as <paramref name="processPath"/> running <paramref name="assemblyPath"/>.</summary>
    public static string For(string? processPath, string? assemblyPath)
    {
        var process = string.IsNullOrEmpty(processPath) ? null : processPath;
        var name = process is null ? null : Path.GetFileNameWithoutExtension(process);
        if (string.Equals(name, "dotnet", StringComparison.OrdinalIgnoreCase))
        {
            return string.IsNullOrEmpty(assemblyPath) ? "dotnet DoorDuty.dll" : "dotnet " + Quote(assemblyPath);
        }

        return process is null ? "DoorDuty" : Quote(process);
    }

    private static string Quote(string path) =>
        path.Contains(' ', StringComparison.Ordinal) || path.Contains('\'', StringComparison.Ordinal)
            ? "'" + path.Replace("'", "'\\''", StringComparison.Ordinal) + "'"
            : path;
}
