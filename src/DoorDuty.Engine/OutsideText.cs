namespace DoorDuty.Engine;

/// <summary>
/// Text that came from outside the game (a remote value, a file's content, a key someone typed) as a log line or a
/// panel shows it: at most <see cref="MaxShown"/> characters, and the length of the whole when it is cut. A value of
/// fifty megabytes is still told about, but no longer copied into the log, the console and every listener.
/// </summary>
public static class OutsideText
{
    /// <summary>Characters shown of a longer text.</summary>
    public const int MaxShown = 200;

    /// <summary>The text itself when short, else its start and how long it is.</summary>
    public static string Cap(string? text) => Cap(text, MaxShown);

    /// <summary>The text itself when it has at most <paramref name="shown"/> characters, else its start and how long it is.</summary>
    public static string Cap(string? text, int shown)
    {
        if (text is null)
        {
            return string.Empty;
        }

        shown = Math.Max(1, shown);
        return text.Length <= shown
            ? text
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{text.AsSpan(0, shown)}… ({text.Length:N0} characters)");
    }
}
