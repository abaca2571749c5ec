using System.Reflection;
using DoorDuty.Desktop.Overlays;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using Raylib_cs;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// The banners beside the game's own interface: the medium rectangle shows with the pause, win and fail panels and
/// must leave every one of their buttons in sight, at any window size from 800 x 600 up, as the strips must.
/// </summary>
[Collection(WindowCollection.Name)]
public class AdLayoutTests
{
    private static readonly (int W, int H)[] Sizes =
        [(800, 600), (1024, 768), (1280, 720), (1280, 1024), (1366, 768), (1920, 1080), (2560, 1080), (2560, 1440), (800, 1200), (3840, 2160)];

    [Fact]
    public void The_medium_rectangle_and_the_strips_cover_no_button_of_the_pause_win_and_fail_panels()
    {
        // Another test's level may still hold the game's static slots in this process; start as a fresh launch does.
        foreach (var type in typeof(GamePlayManager).Assembly.GetTypes())
        {
            if (!type.ContainsGenericParameters &&
                type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { } reset)
            {
                reset.Invoke(null, null);
            }
        }

        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        runtime.Settings.SetInt(StaticVariables.SelectedLevel, 9);
        runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        runtime.Step(1f / 60f);
        var gm = GamePlayManager.instance ?? throw new InvalidOperationException("No gameplay controller.");
        var panels = new[] { gm.levelPausePanel!, gm.levelWinPanel!, gm.levelFailPanel! };
        gm.completeButtonsPanel!.SetActive(true);
        var buttons = new List<Button>();
        foreach (var panel in panels)
        {
            foreach (var (w, h) in Sizes)
            {
                foreach (var other in panels)
                {
                    other.SetActive(other == panel);
                }

                runtime.Screen.SetSize(w, h);
                runtime.Step(1f / 60f);
                buttons.Clear();
                panel.GetComponentsInChildren(buttons);
                Assert.True(buttons.Count >= 2, $"{panel.Name} shows its buttons");
                var rectangle = AdLayout.MediumRectangle(w, h);
                Assert.True(rectangle.Width >= 150f && rectangle.X >= 0f && rectangle.Y >= 0f && rectangle.Y + rectangle.Height <= h, $"the rectangle {rectangle.Width} px wide fits a {w}x{h} window");
                foreach (var button in buttons)
                {
                    var r = button.GetComponent<RectTransform>()!.ScreenRect;
                    Assert.True(r.Width > 0f, $"{button.GameObject.Name} was laid out at {w}x{h}");
                    foreach (var (name, ad) in new[] { ("medium rectangle", rectangle), ("AdMob strip", AdLayout.TopBanner(w, h)) })
                    {
                        Assert.False(Overlaps(ad, r), $"the {name} covers {panel.Name}'s {button.GameObject.Name} at {w}x{h}");
                    }
                }
            }
        }
    }

    private static bool Overlaps(Rectangle a, Rect b) =>
        a.X < b.XMax && b.X < a.X + a.Width && a.Y < b.YMax && b.Y < a.Y + a.Height;
}
