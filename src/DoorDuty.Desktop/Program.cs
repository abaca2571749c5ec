using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;

namespace DoorDuty.Desktop;

/// <summary>The executable: reads the command line, checks for a display, then runs the game in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.LimitArenas();
        return LaunchGate.Check(args, Console.Out, Console.Error, DisplayCheck.Problem, out var options) ?? GameLaunch.Run(options);
    }
}
