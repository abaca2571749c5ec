using DoorDuty.Desktop.Platform;
using DoorDuty.Desktop.UI;

namespace DoorDuty.Desktop.Cli;

/// <summary>
/// What is settled before anything is built: the command line is read, --help and --version are answered, and a
/// window launch without a display is turned away with advice (opening a window without one kills the process
/// outright, so this runs before anything native).
/// </summary>
public static class LaunchGate
{
    /// <summary>
    /// The exit code when the launch ends here (after printing why on <paramref name="output"/> or
    /// <paramref name="error"/>), or null with the <paramref name="options"/> to run.
    /// </summary>
    public static int? Check(string[] args, TextWriter output, TextWriter error, Func<string?> displayProblem, out LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        ArgumentNullException.ThrowIfNull(displayProblem);
        var parsed = CommandLineParser.Parse(args);
        options = parsed.Options;
        if (!parsed.Ok)
        {
            error.WriteLine($"DoorDuty: {parsed.Error}");
            error.WriteLine();
            error.WriteLine(CommandLineParser.Usage);
            return ExitCodes.Usage;
        }

        if (options.Help)
        {
            output.WriteLine(CommandLineParser.Usage);
            return ExitCodes.Ok;
        }

        if (options.Version)
        {
            output.WriteLine($"Door Duty {GameVersion.Text}");
            return ExitCodes.Ok;
        }

        if (!options.Headless && options.Report is null && displayProblem() is { } problem)
        {
            error.WriteLine($"DoorDuty: {problem}.");
            error.WriteLine(DisplayCheck.Advice);
            return ExitCodes.Failed;
        }

        if (options.IconFolder is { } folder)
        {
            return GameBadge.WriteIcons(folder, output, error);
        }

        return null;
    }
}
