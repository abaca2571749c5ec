using System.Globalization;

namespace DoorDuty.Bench;

/// <summary>
/// The figures the game holds itself to on this kind of machine (a software renderer, a shared processor), checked
/// after a run: one line per goal whose figure was measured, saying whether it was met. Frame times and ratios are
/// load-sensitive; compare builds in alternating runs before reading a miss as a fault.
/// </summary>
public static class Goals
{
    private static readonly (string Name, double Limit, bool AtMost)[] Table =
    [
        ("startup.ratio_to_bare", 1.2, true),
        ("memory.rss_ratio_to_bare", 1.15, true),
        ("scene.gameplay_load_ms", 50, true),
        ("render.ratio_to_bare", 1.10, true),
        ("render.alloc_bytes_per_frame", 0, true),
        ("render.gameplay_frame_ms", 16.7, true),
        ("render.gameplay_alloc_bytes_per_frame", 0, true),
        ("render.gameplay_1080_frame_ms", 16.7, true),
        ("render.gameplay_1080_p99_frame_ms", 25, true),
        ("render.gameplay_1080_alloc_bytes_per_frame", 0, true),
        ("render.antialiasing", 1, false),
        ("textsize.settings_150_alloc_bytes_per_frame", 0, true),
        ("autoplay.sim_speed_x", 1500, false),
        ("autoplay.pad_alloc_bytes_per_frame", 0, true),
        ("memory.window_rss_growth_pct", 5, true),
    ];

    /// <summary>Prints the goals whose figures <paramref name="figures"/> holds; answers how many were missed.</summary>
    public static int Check(Figures figures)
    {
        var missed = 0;
        foreach (var (name, limit, atMost) in Table)
        {
            if (!figures.Values.TryGetValue(name, out var value))
            {
                continue;
            }

            var met = atMost ? value <= limit : value >= limit;
            missed += met ? 0 : 1;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"goal {name}: {value:0.###} ({(atMost ? "at most" : "at least")} {limit:0.###}) {(met ? "met" : "MISSED")}"));
        }

        return missed;
    }
}
