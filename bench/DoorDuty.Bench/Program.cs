namespace DoorDuty.Bench;

/// <summary>
/// Runs the benchmark figures and prints one "name: value" line each. Arguments filter by prefix
/// ("core", "world" …); none runs them all. "bot", "gameplay" and "pad" run only the bot's twenty levels, the window's
/// gameplay frame times or the steady line's bytes per frame on keys and on the pad, which "autoplay" includes. The goals of the figures measured are checked at the end.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The last field: run with no arguments too. "bot" and "gameplay" are parts of "autoplay", so they run only when
        // asked for.
        var suites = new (string Prefix, Action<Figures> Run, bool InAll)[]
        {
            ("core", CoreBench.Run, true),
            ("helpers", HelpersBench.Run, true),
            ("present", PresentationBench.Run, true),
            ("world", WorldBench.Run, true),
            ("render", RenderBench.Run, true),
            ("startup", StartupBench.Run, true),
            ("autoplay", AutoplayBench.Run, true),
            ("bot", AutoplayBench.TwentyLevels, false),
            ("gameplay", AutoplayBench.RunGameplayFrames, false),
            ("pad", AutoplayBench.RunPadFrames, false),
            ("memory", MemoryBench.Run, true),
            ("action", ActionBench.Run, true),
            ("shop", ShopBench.Run, true),
            ("ux", UxBench.Run, true),
            ("textsize", TextSizeBench.Run, false),
        };

        var figures = new Figures();
        foreach (var (prefix, run, inAll) in suites)
        {
            if ((args.Length == 0 && inAll) || args.Any(a => prefix.StartsWith(a, StringComparison.OrdinalIgnoreCase) || a.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)))
            {
                run(figures);
            }
        }

        Goals.Check(figures);
        return 0;
    }
}
