using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class HudLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_hud_element_and_panel_stays_on_screen_and_no_two_buttons_overlap(int width, int height)
    {
        using var world = new SessionWorld();
        world.Runtime.Screen.SetSize(width, height);
        var gm = world.OpenLevel(20);
        gm.task_Button!.GameObject.SetActive(true);
        gm.dropObject_Button!.GameObject.SetActive(true);
        gm.time_2x_Btn!.SetActive(true);
        gm.instructionObject!.SetActive(true);
        AssertLaidOutWell(world.Runtime, width, height);

        gm.levelPausePanel!.SetActive(true);
        AssertLaidOutWell(world.Runtime, width, height);
        gm.levelPausePanel.SetActive(false);

        gm.levelWinPanel!.SetActive(true);
        gm.completeButtonsPanel!.SetActive(true);
        AssertLaidOutWell(world.Runtime, width, height);
        gm.levelWinPanel.SetActive(false);

        gm.levelFailPanel!.SetActive(true);
        AssertLaidOutWell(world.Runtime, width, height);
    }

    [Fact]
    public void Action_buttons_show_their_keys()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        Assert.Equal("E", KeyCap(gm.task_Button!));
        Assert.Equal("Q", KeyCap(gm.dropObject_Button!));
        Assert.Equal("Esc", KeyCap(LevelEndTests.HudButton(gm, "PauseButton")));
        Assert.Equal(DoorDuty.Engine.Input.Key.E, gm.task_Button!.Shortcut);
        Assert.Equal(DoorDuty.Engine.Input.Key.Q, gm.dropObject_Button!.Shortcut);
    }

    [Fact]
    public void Escape_pauses_and_escape_again_resumes()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        world.Runtime.Input.TapKey(DoorDuty.Engine.Input.Key.Escape);
        world.Runner.RunFrames(1);
        Assert.True(gm.levelPausePanel!.ActiveSelf);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        world.Runtime.Input.TapKey(DoorDuty.Engine.Input.Key.Escape);
        world.Runner.RunFrames(1);
        Assert.False(gm.levelPausePanel.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    private static string KeyCap(Button button) =>
        button.Transform.FindDeep("KeyCap")!.GetChild(0).GameObject.GetComponent<Text>()!.Value;

    private static void AssertLaidOutWell(Runtime runtime, int width, int height)
    {
        var ui = UiSystem.For(runtime);
        ui.Layout();
        var buttons = new List<RectTransform>();
        foreach (var rt in ui.Elements)
        {
            if (!rt.GameObject.ActiveInHierarchy || rt.GetComponent<Canvas>() is not null)
            {
                continue;
            }

            var r = rt.ScreenRect;
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f,
                $"{rt.GameObject.Name} at {r} leaves the {width}x{height} window");
            if (rt.GetComponent<Button>() is not null)
            {
                buttons.Add(rt);
            }
        }

        var blocked = FrontPanelButtons(buttons);
        for (var i = 0; i < blocked.Count; i++)
        {
            for (var j = i + 1; j < blocked.Count; j++)
            {
                var a = blocked[i].ScreenRect;
                var b = blocked[j].ScreenRect;
                var overlap = a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
                Assert.False(overlap, $"{blocked[i].GameObject.Name} overlaps {blocked[j].GameObject.Name}");
            }
        }
    }

    // Buttons of an open panel sit over the HUD's; compare buttons that share a layer.
    private static List<RectTransform> FrontPanelButtons(List<RectTransform> buttons)
    {
        var panel = buttons.FindAll(b => b.Transform.Root != b.Transform && IsInPanel(b.Transform));
        return panel.Count > 0 ? panel : buttons;
    }

    private static bool IsInPanel(Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            if (p.GameObject.Name is "LevelPausePanel" or "LevelWinPanel" or "LevelFailPanel")
            {
                return true;
            }
        }

        return false;
    }
}
