namespace DoorDuty.Desktop.Text;

/// <summary>The font files the game's text is drawn from (null: Raylib's built-in font serves).</summary>
internal sealed record FontChoice(string? Regular, string? Bold)
{
    /// <summary>
    /// Looks both weights up at once, off the main thread: each lookup asks fontconfig in a process of its own, which
    /// is time the window would otherwise spend waiting before its first frame.
    /// </summary>
    public static Task<FontChoice> FindAsync()
    {
        var regular = Task.Run(() => FontLocator.Find(bold: false));
        var bold = Task.Run(() => FontLocator.Find(bold: true));
        return Task.WhenAll(regular, bold).ContinueWith(_ => new FontChoice(regular.Result, bold.Result ?? regular.Result), TaskScheduler.Default);
    }

    /// <summary>Both weights, looked up on the calling thread.</summary>
    public static FontChoice Find()
    {
        var regular = FontLocator.Find(bold: false);
        return new FontChoice(regular, FontLocator.Find(bold: true) ?? regular);
    }
}
