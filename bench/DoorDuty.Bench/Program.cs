namespace DoorDuty.Bench;

/// <summary>
/// Runs the benchmark figures and prints one "name: value" line each. Arguments filter by prefix
/// ("core", "world" …); none runs them all.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var suites = new (string Prefix, Action<Figures> Run)[]
        {
            ("core", CoreBench.Run),
            ("helpers", HelpersBench.Run),
            ("present", PresentationBench.Run),
            ("world", WorldBench.Run),
            ("render", RenderBench.Run),
            ("startup", StartupBench.Run),
            ("autoplay", AutoplayBench.Run),
            ("bot", AutoplayBench.TwentyLevels),
            ("memory", MemoryBench.Run),
            ("action", ActionBench.Run),
            ("shop", ShopBench.Run),
        };

        var figures = new Figures();
        foreach (var (prefix, run) in suites)
        {
            if (args.Length == 0 || args.Any(a => prefix.StartsWith(a, StringComparison.OrdinalIgnoreCase) || a.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)))
            {
                run(figures);
            }
        }

        return 0;
    }
}
