/*
 * Measures frame rate and allocations of the gameplay scene without and with cosmetics worn, then
 * allocations of the main menu with its store panel open, and last the time one cosmetic change
 * takes. Each measurement clears the game's static state, builds its own seeded runtime, registers
 * the scenes and writes the settings before loading a scene. Because the game keeps state in
 * statics that outlive a runtime, the reset has to come first, or one run would leak into the
 * next.
 */
using System.Diagnostics;
using System.Reflection;
using DoorDuty.Engine;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Bench;

/// <summary>
/// What the shop's things cost: a busy line of visitors in a hall with everything worn beside the same line with
/// nothing, the menu with the shop open, and how long the forecourt takes to dress again when something is put on.
/// </summary>
public static class ShopBench
{
    public static void Run(Figures figures)
    {
        // Alternating rounds, so a busy machine weighs on both alike.
        var bare = new List<double>();
        var dressed = new List<double>();
        for (var round = 0; round < 3; round++)
        {
            var (fps, alloc) = Line(dressedUp: false);
            bare.Add(fps);
            figures.Report("shop.bare_line_alloc_bytes_per_frame", alloc);
            (fps, alloc) = Line(dressedUp: true);
            dressed.Add(fps);
            figures.Report("shop.dressed_line_alloc_bytes_per_frame", alloc);
        }

        // The median of three rounds drops a single round that ran unusually fast or slow, where a
        // mean would be pulled by it.
        figures.Report("shop.bare_line_frames_per_second", Math.Round(Median(bare)));
        figures.Report("shop.dressed_line_frames_per_second", Math.Round(Median(dressed)));
        MenuWithShop(figures);
    }

    private static (double Fps, double Alloc) Line(bool dressedUp)
    {
        Reset();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        if (dressedUp)
        {
            WearEverything(runtime.Settings);
        }

        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        // The stored level counts from zero, so 9 selects level 10.
        runtime.Settings.SetInt(StaticVariables.SelectedLevel, 9);
        runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        return FrameMeter.Measure(runtime, warmupFrames: 1200, frames: 3000);
    }

    private static void MenuWithShop(Figures figures)
    {
        Reset();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        WearEverything(runtime.Settings);
        runtime.Scenes.LoadScene(StaticVariables.MainMenuScene);
        // One frame runs before the menu's instance is read; if it is still null, the benchmark
        // stops with an exception.
        runtime.Step(1f / 60f);
        var menu = MainMenuManager.Instance ?? throw new InvalidOperationException("The menu did not open.");
        menu.StorePanelEnable(true);
        var (_, alloc) = FrameMeter.Measure(runtime, warmupFrames: 300, frames: 1200);
        figures.Report("shop.menu_open_alloc_bytes_per_frame", alloc);

        // Putting the uniform on and off again and again: each change dresses the forecourt anew.
        var royal = CosmeticCatalog.Find("uniform_royal")!;
        const int changes = 40;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < changes; i++)
        {
            // The uniform is already worn, so pass 0 sends false and pass 1 true; each pass is
            // then a real change, and pass 39 leaves it worn.
            CosmeticWardrobe.Wear(runtime.Settings, royal, i % 2 == 1);
            runtime.Step(1f / 60f);
        }

        // The average includes the frame stepped after each change: 200 ms over 40 changes reports
        // 5 ms.
        figures.Report("shop.wear_change_ms", Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds / changes, 2));
    }

    private static void WearEverything(SettingsStore settings)
    {
        foreach (var id in new[] { "uniform_royal", "cloth_check", "lamp_crystal", "ink_gold", "decor_palms", "decor_bunting", "decor_portrait", "decor_statue", "music_lounge" })
        {
            var item = CosmeticCatalog.Find(id)!;
            // Ownership and wearing are written straight to the settings, so nothing has to be
            // bought first.
            settings.SetInt(item.OwnedKey, 1);
            settings.SetInt(item.WornKey, 1);
        }
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place. Three values give index 1, an even count gives the
        // upper middle value, and an empty list throws.
        values.Sort();
        return values[values.Count / 2];
    }

    private static void Reset()
    {
        foreach (var type in typeof(GamePlayManager).Assembly.GetTypes())
        {
            // Open generic types are skipped because reflection cannot invoke a method on them.
            if (!type.ContainsGenericParameters &&
                type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { } reset)
            {
                reset.Invoke(null, null);
            }
        }
    }
}
