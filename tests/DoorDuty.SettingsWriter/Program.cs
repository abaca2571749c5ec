using DoorDuty.Engine;

namespace DoorDuty.SettingsWriter;

/// <summary>
/// Writes the settings store of a data directory frame after frame: each frame stores a growing counter and a
/// long string that carries the same counter, so a reader can tell a torn file from a whole one.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: DoorDuty.SettingsWriter DATA_DIR");
            return 2;
        }

        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = args[0] });
        var padding = new string('x', 64 * 1024);
        for (var i = 1; ; i++)
        {
            runtime.Settings.SetInt("Counter", i);
            runtime.Settings.SetString("Payload", $"{i}:{padding}:{i}");
            runtime.Step(1f / 60f);

            // Only once the first frame's settings are on the disk: a reader that kills this process right after
            // "ready" always finds a counter there.
            if (i == 1)
            {
                Console.WriteLine("ready");
                Console.Out.Flush();
            }
        }
    }
}
