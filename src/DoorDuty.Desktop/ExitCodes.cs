namespace DoorDuty.Desktop;

/// <summary>What the executable's exit code means, so scripts can tell the failures apart.</summary>
public static class ExitCodes
{
    /// <summary>Ran and did what was asked.</summary>
    public const int Ok = 0;

    /// <summary>Something failed: no display, a bot run not won throughout, an unexpected stop.</summary>
    public const int Failed = 1;

    /// <summary>The command line was wrong.</summary>
    public const int Usage = 2;

    /// <summary>Another running game holds the data folder.</summary>
    public const int DataFolderInUse = 3;

    /// <summary>The screenshot asked for could not be written.</summary>
    public const int ScreenshotNotSaved = 4;

    /// <summary>An unexpected error ended the game; a crash report was written to the data folder.</summary>
    public const int Crashed = 5;
}
