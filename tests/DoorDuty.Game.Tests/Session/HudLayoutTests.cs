/*
 * Checks the play screen's layout at several window sizes, and its keyboard control. The layout
 * test opens a level, switches on hidden elements and then one panel after another, and calls
 * AssertLaidOutWell for each state. That helper lays the UI out afresh, tests each visible element
 * against the window and compares the buttons in pairs. Other tests check that each button has a
 * key with room for its cap, and that Escape pauses and resumes.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class HudLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void Every_hud_element_and_panel_stays_on_screen_and_no_two_buttons_overlap(int width, int height)
    {
        using var world = new SessionWorld();
        // The size is set before the level opens, so the scene is built for this window.
        world.Runtime.Screen.SetSize(width, height);
        var gm = world.OpenLevel(20);
        // The layout check passes over inactive objects, so elements that may be hidden at this
        // point are switched on to be measured too.
        gm.task_Button!.GameObject.SetActive(true);
        gm.dropObject_Button!.GameObject.SetActive(true);
        gm.time_2x_Btn!.SetActive(true);
        gm.instructionObject!.SetActive(true);
        AssertLaidOutWell(world.Runtime, width, height);

        gm.levelPausePanel!.SetActive(true);
        AssertLaidOutWell(world.Runtime, width, height);
        // Each panel is closed before the next one opens. The overlap check puts the buttons of
        // all open panels in one group, so two open panels would be compared with each other.
        gm.levelPausePanel.SetActive(false);

        gm.levelWinPanel!.SetActive(true);
        gm.completeButtonsPanel!.SetActive(true);
        AssertLaidOutWell(world.Runtime, width, height);
        gm.levelWinPanel.SetActive(false);

        gm.levelFailPanel!.SetActive(true);
        AssertLaidOutWell(world.Runtime, width, height);
    }

    [Fact]
    public void Every_button_answers_to_a_key_and_its_caption_keeps_clear_of_the_key_cap()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        Assert.Equal(Key.E, gm.task_Button!.Shortcut);
        Assert.Equal(Key.Q, gm.dropObject_Button!.Shortcut);
        Assert.Equal(Key.Escape, LevelEndTests.HudButton(gm, "PauseButton").Shortcut);
        var buttons = new List<Button>();
        foreach (var root in world.Runtime.Scenes.ActiveScene.RootObjects)
        {
            // Inactive buttons are included, so those on closed panels need a key as well.
            root.GetComponentsInChildren(buttons, includeInactive: true);
        }

        Assert.All(buttons, b => Assert.NotEqual(Key.None, b.Shortcut));
        foreach (var b in buttons)
        {
            var caption = b.Transform.Find("Caption")?.GameObject.GetComponent<RectTransform>();
            var face = b.GetComponent<RectTransform>()!;
            if (caption is not null)
            {
                // The caption's right edge has to end before the room kept for the key cap, give
                // or take half a unit. If the face were 200 wide and the room 40, the caption
                // could reach 160.5.
                Assert.True(caption.AnchoredPosition.X + caption.SizeDelta.X <= face.SizeDelta.X - DoorDuty.Game.Content.UiFactory.KeyCapRoom + 0.5f, b.GameObject.Name);
            }
        }
    }

    [Fact]
    public void Escape_pauses_and_escape_again_resumes()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        world.Runtime.Input.TapKey(Key.Escape);
        world.Runner.RunFrames(1);
        Assert.True(gm.levelPausePanel!.ActiveSelf);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        // The game stands still at time scale 0 here, yet a frame must still read the keys, or the
        // pause could not be ended by Escape.
        world.Runtime.Input.TapKey(Key.Escape);
        world.Runner.RunFrames(1);
        Assert.False(gm.levelPausePanel.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    private static void AssertLaidOutWell(Runtime runtime, int width, int height)
    {
        var ui = UiSystem.For(runtime);
        // Objects were just switched on or off, so the layout is run again before any rectangle is
        // read.
        ui.Layout();
        var buttons = new List<RectTransform>();
        foreach (var rt in ui.Elements)
        {
            // Hidden elements don't count, and objects that carry a Canvas are not checked
            // themselves.
            if (!rt.GameObject.ActiveInHierarchy || rt.GetComponent<Canvas>() is not null)
            {
                continue;
            }

            var r = rt.ScreenRect;
            // Half a pixel of rounding is allowed on each side: at a width of 1280 a right edge of
            // 1280.5 passes and 1281 fails.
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
                // The comparisons are strict, so buttons that only touch don't overlap: one ending
                // at 100 and the next starting at 100 are fine.
                var overlap = a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
                Assert.False(overlap, $"{blocked[i].GameObject.Name} overlaps {blocked[j].GameObject.Name}");
            }
        }
    }

    // Buttons of an open panel sit over the HUD's; compare buttons that share a layer.
    private static List<RectTransform> FrontPanelButtons(List<RectTransform> buttons)
    {
        // The list holds only visible buttons. As soon as one of them sits in a panel, the HUD's
        // buttons are left out; with no panel open, all are compared.
        var panel = buttons.FindAll(b => b.Transform.Root != b.Transform && IsInPanel(b.Transform));
        return panel.Count > 0 ? panel : buttons;
    }

    private static bool IsInPanel(Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            // Panels are recognised by name among the parents. After a rename their buttons would
            // be compared with the HUD's instead.
            if (p.GameObject.Name is "LevelPausePanel" or "LevelWinPanel" or "LevelFailPanel")
            {
                return true;
            }
        }

        return false;
    }
}
