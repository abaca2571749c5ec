namespace DoorDuty.Desktop.Cli;

/// <summary>The parsed options, or what was wrong with the command line.</summary>
public sealed record ParseResult(LaunchOptions Options, string? Error)
{
    /// <summary>True when the command line was understood.</summary>
    public bool Ok => Error is null;
}
