/*
 * Checks which UI element gets a pointer press or shortcut key when several compete, and what
 * buttons, sliders and toggles make of it. The tests place elements through UiFixture in canvas
 * units, then send input by Click or by hand. By hand the order is BeginFrame, then the input
 * changes, then Runtime.Step, which routes them. Results are read from PressCount, event lists or
 * HitTest. In a 1280x720 window, canvas positions are scaled by 2/3 to get window positions.
 */
using System.Numerics;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;

namespace DoorDuty.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Sits on the button's own object and notes the down and up events that reach it, apart from
    /// whether the button counts a press.
    /// </summary>
    private sealed class PressWatcher : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Journal { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Journal.Add($"down {eventData.Position.X:0},{eventData.Position.Y:0}");

        public void OnPointerUp(PointerEventData eventData) => Journal.Add("up");
    }

    // Two buttons overlap at canvas point (150, 150): "back" in a low canvas, "front" in a higher one (1280x720 window).
    [Theory]
    [InlineData("none", "front")]
    [InlineData("frontInactive", "back")]
    [InlineData("frontGroupLocked", "none")]
    [InlineData("frontGroupPassesThrough", "back")]
    [InlineData("frontNotInteractable", "none")]
    [InlineData("frontCanvasBelow", "back")]
    public void A_click_presses_only_the_top_most_interactable_button(string change, string expected)
    {
        var f = new UiFixture(1280, 720);
        var low = f.Canvas("low", sortOrder: 0);
        var high = f.Canvas("high", sortOrder: 5);
        var back = UiFixture.ButtonAt(low, "back", new Vector2(100, 100), new Vector2(200, 200));
        var panel = UiFixture.Element(high, "panel", Vector2.Zero, Vector2.Zero, new Vector2(400, 400), Vector2.Zero).GameObject;
        var front = UiFixture.ButtonAt(panel, "front", new Vector2(120, 120), new Vector2(100, 100));
        // "none" leaves the setup as it is. A locked group or button still catches the click and
        // swallows it, while a group that does not block raycasts lets it through to "back".
        switch (change)
        {
            case "frontInactive": front.GameObject.SetActive(false); break;
            case "frontGroupLocked": panel.AddComponent<CanvasGroup>(g => g.Interactable = false); break;
            case "frontGroupPassesThrough": panel.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false); break;
            case "frontNotInteractable": front.Interactable = false; break;
            case "frontCanvasBelow": high.GetComponent<Canvas>()!.SortOrder = -1; break;
        }

        f.Click(new Vector2(100, 100)); // canvas (150, 150) at scale 2/3

        var pressed = back.PressCount > 0 ? "back" : front.PressCount > 0 ? "front" : "none";
        Assert.Equal(expected, pressed);
        // The line above would report "back" even if both had been pressed. The sum rules that
        // out: one press in total, or zero presses plus the 1 added when none is expected.
        Assert.Equal(1, back.PressCount + front.PressCount + (expected == "none" ? 1 : 0));
    }

    [Fact]
    public void Later_siblings_lie_on_top_and_a_text_label_never_steals_the_press()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var first = UiFixture.ButtonAt(canvas, "first", new Vector2(0, 0), new Vector2(300, 300));
        var second = UiFixture.ButtonAt(canvas, "second", new Vector2(100, 100), new Vector2(300, 300));
        // The label covers all of "second" and lies on top as its child, yet the hit must still go
        // to the button's image.
        var label = UiFixture.Element(second.GameObject, "label", Vector2.Zero, Vector2.Zero, new Vector2(300, 300), Vector2.Zero);
        label.GameObject.AddComponent<Text>(t => t.Value = "Stamp");
        // HitTest is called directly, with no frame run in this test, so the rectangles are laid
        // out first.
        f.Ui.Layout();

        // (150, 150) lies in both buttons and goes to the later one; (50, 50) lies only in the
        // first.
        Assert.Same(second.GetComponent<Image>(), f.Ui.HitTest(new Vector2(150, 150)));
        Assert.Same(first.GetComponent<Image>(), f.Ui.HitTest(new Vector2(50, 50)));
        Assert.Null(f.Ui.HitTest(new Vector2(1000, 1000)));
    }

    [Fact]
    public void A_button_fires_on_release_over_it_and_not_when_the_pointer_slides_off()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var button = UiFixture.ButtonAt(canvas, "ok", new Vector2(100, 100), new Vector2(200, 100));
        var watcher = button.GameObject.AddComponent<PressWatcher>();
        var input = f.Runtime.Input;

        input.BeginFrame();
        input.PointerPosition = new Vector2(150, 150);
        input.PressPointer();
        f.Runtime.Step(1f / 60f);
        // Holding the button down marks it as pressed but does not count yet; the count waits for
        // the release.
        Assert.True(button.IsPressed);
        Assert.Equal(0, button.PressCount);

        input.BeginFrame();
        input.PointerPosition = new Vector2(900, 900);
        input.ReleasePointer();
        f.Runtime.Step(1f / 60f);
        Assert.Equal(0, button.PressCount);
        Assert.False(button.IsPressed);
        // The "up" arrives although the pointer is far away, because it goes to the object that
        // took the "down". That is how the button can drop its pressed state.
        Assert.Equal(["down 150,150", "up"], watcher.Journal);

        // A full click afterwards counts once, so the abandoned press left nothing behind.
        f.Click(new Vector2(150, 150));
        Assert.Equal(1, button.PressCount);
    }

    [Fact]
    public void A_shortcut_key_presses_the_top_most_active_unlocked_button_bound_to_it_once()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var pause = UiFixture.ButtonAt(canvas, "pause", new Vector2(0, 0), new Vector2(100, 100));
        var resume = UiFixture.ButtonAt(canvas, "resume", new Vector2(0, 200), new Vector2(100, 100));
        var hidden = UiFixture.ButtonAt(canvas, "hidden", new Vector2(0, 400), new Vector2(100, 100));
        // "hidden" would be top-most as the latest of the three, but it is inactive, so Escape
        // must go to "resume", which lies above "pause".
        pause.Shortcut = resume.Shortcut = hidden.Shortcut = Key.Escape;
        var stamp = UiFixture.ButtonAt(canvas, "stamp", new Vector2(0, 600), new Vector2(100, 100));
        stamp.Shortcut = Key.E;
        hidden.GameObject.SetActive(false);
        var lockedPanel = UiFixture.Element(canvas, "dialog", Vector2.Zero, Vector2.Zero, new Vector2(400, 400), Vector2.Zero).GameObject;
        // The locked button comes later than "stamp" and shares its key. Its group is not
        // interactable, so E must pass over it.
        lockedPanel.AddComponent<CanvasGroup>(g => { g.Alpha = 0f; g.Interactable = false; });
        var locked = UiFixture.ButtonAt(lockedPanel, "locked", Vector2.Zero, new Vector2(100, 100));
        locked.Shortcut = Key.E;
        f.Frame();

        f.Runtime.Input.BeginFrame();
        f.Runtime.Input.TapKey(Key.Escape);
        f.Runtime.Input.TapKey(Key.E);
        f.Runtime.Step(1f / 60f);
        // A further frame without new input, to show that the taps do not fire a second time.
        f.Frame();

        Assert.Equal((0, 1, 0, 1, 0), (pause.PressCount, resume.PressCount, hidden.PressCount, stamp.PressCount, locked.PressCount));
        // The lock holds for a direct call as well: Press refuses and returns false.
        Assert.False(locked.Press());
    }

    [Fact]
    public void A_key_held_down_presses_its_button_once_and_again_only_after_it_is_let_go_and_pressed_anew()
    {
        var f = new UiFixture();
        var stamp = UiFixture.ButtonAt(f.Canvas(), "stamp", Vector2.Zero, new Vector2(100, 100));
        stamp.Shortcut = Key.E;
        f.Frame();

        var input = f.Runtime.Input;
        var presses = new List<int>();
        foreach (var step in new[] { "down", "hold", "hold", "up", "none", "down" })
        {
            // Starts a new frame, after which a key that is still down no longer counts as newly
            // pressed. "hold" and "none" add no input, so they test just that.
            input.BeginFrame();
            switch (step)
            {
                case "down": input.PressKey(Key.E); break;
                case "up": input.ReleaseKey(Key.E); break;
            }

            Assert.Equal(step == "down", input.AnyKeyPressed);
            f.Runtime.Step(1f / 60f);
            presses.Add(stamp.PressCount);
        }

        // The running count after each step: the first "down" gives 1, holding and letting go add
        // nothing, and the second "down" gives 2.
        Assert.Equal([1, 1, 1, 1, 1, 2], presses);
    }

    [Fact]
    public void A_modal_canvas_keeps_the_pointer_and_the_keys_from_the_screen_under_it()
    {
        var f = new UiFixture();
        var menu = f.Canvas("Menu", 0);
        var play = UiFixture.ButtonAt(menu, "play", new Vector2(0, 0), new Vector2(300, 300));
        play.Shortcut = Key.P;
        var dialog = f.Canvas("Dialog", 10);
        var later = UiFixture.ButtonAt(dialog, "later", new Vector2(600, 600), new Vector2(100, 100));
        later.Shortcut = Key.Escape;
        dialog.GetComponent<Canvas>()!.Modal = true;
        f.Frame();

        f.Runtime.Input.BeginFrame();
        f.Runtime.Input.TapKey(Key.P);
        f.Runtime.Input.TapKey(Key.Escape);
        f.Runtime.Step(1f / 60f);
        // (100, 100) lies inside "play" and outside the dialog's only button. The modal canvas
        // must hold the click back even where it shows nothing.
        f.Click(new Vector2(100, 100));
        Assert.Equal((0, 1), (play.PressCount, later.PressCount));

        dialog.SetActive(false);
        f.Frame();
        f.Click(new Vector2(100, 100));
        // Exactly 1: with the dialog gone the click lands, and the key and click held back earlier
        // are not made up for.
        Assert.Equal(1, play.PressCount);
    }

    [Fact]
    public void A_slider_follows_the_drag_and_a_toggle_flips_on_click()
    {
        var f = new UiFixture(1280, 720);
        var canvas = f.Canvas();
        var track = UiFixture.Element(canvas, "music", Vector2.Zero, new Vector2(300, 300), new Vector2(400, 40), Vector2.Zero);
        track.GameObject.AddComponent<Image>();
        var slider = track.GameObject.AddComponent<Slider>();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        var toggleRt = UiFixture.Element(canvas, "fx", Vector2.Zero, new Vector2(300, 500), new Vector2(80, 80), Vector2.Zero);
        toggleRt.GameObject.AddComponent<Image>();
        var toggle = toggleRt.GameObject.AddComponent<Toggle>();
        var input = f.Runtime.Input;
        const float s = 2f / 3f;

        input.BeginFrame();
        // The track runs from 300 to 700 in canvas units, so 400 gives (400 - 300) / 400 = 0.25.
        input.PointerPosition = new Vector2(400 * s, 320 * s); // a quarter along the track
        input.PressPointer();
        f.Runtime.Step(1f / 60f);
        input.BeginFrame();
        // Worked out the same way this would be 4.25, so the value must be limited to 1. The
        // pointer is off the track and even outside the window, yet the slider that took the press
        // keeps following it.
        input.PointerPosition = new Vector2(2000 * s, 320 * s); // dragged far past the right end
        f.Runtime.Step(1f / 60f);
        input.BeginFrame();
        input.ReleasePointer();
        f.Runtime.Step(1f / 60f);
        f.Click(new Vector2(340 * s, 540 * s));

        // Two entries only: the release does not change the value, so it reports nothing. Rounding
        // removes the small error left by the 2/3 scale.
        Assert.Equal([0.25f, 1f], values.Select(v => MathF.Round(v, 4)));
        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// Knows only the icon "badge", solid in its left half and clear in its right. For other icons
    /// it returns false, which means it has no answer.
    /// </summary>
    private sealed class LeftHalfSolid : IUiHitMask
    {
        public bool TryGetAlpha(string icon, Vector2 uv, out float alpha)
        {
            alpha = uv.X < 0.5f ? 1f : 0f;
            return icon == "badge";
        }
    }

    // A 200-wide image over a button: the pointer at x = 150 (three quarters across) and x = 50 (a quarter across).
    [Theory]
    [InlineData(0f, 1f, null, 150f, "cover")]
    [InlineData(0.5f, 1f, null, 150f, "cover")]     // a plain rect is solid everywhere
    [InlineData(0.5f, 0.5f, null, 150f, "button")]  // ... but only over its filled part
    [InlineData(0.5f, 1f, "badge", 150f, "button")] // the host's mask says the icon is clear there
    [InlineData(0.5f, 1f, "badge", 50f, "cover")]
    public void An_image_with_a_touch_threshold_takes_the_pointer_only_where_solid(float threshold, float fill, string? icon, float x, string expected)
    {
        var f = new UiFixture();
        f.Runtime.Services.Register<IUiHitMask>(new LeftHalfSolid());
        var canvas = f.Canvas();
        var button = UiFixture.ButtonAt(canvas, "button", Vector2.Zero, new Vector2(200, 100));
        // Added after the button and of the same size, so the cover takes the pointer unless its
        // own fill or mask gives way.
        var cover = UiFixture.Element(canvas, "cover", Vector2.Zero, Vector2.Zero, new Vector2(200, 100), Vector2.Zero)
            .GameObject.AddComponent<Image>(i => { i.TouchThreshold = threshold; i.FillAmount = fill; i.Icon = icon; });
        f.Ui.Layout();

        // At x = 150 the pointer is at 0.75 of the width: past a fill of 0.5, and in the clear
        // half of "badge", whose alpha 0 is under the threshold of 0.5. At x = 50 the alpha is 1,
        // so the cover keeps it.
        var hit = f.Ui.HitTest(new Vector2(x, 50));
        Assert.Equal(expected, hit == cover ? "cover" : hit == button.GetComponent<Image>() ? "button" : "none");
    }

    [Fact]
    public void A_throwing_pointer_listener_is_logged_and_the_click_still_lands()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var button = UiFixture.ButtonAt(canvas, "ok", new Vector2(0, 0), new Vector2(100, 100));
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        // The exception must not come out of this call, or the test would end here. It is expected
        // in the runtime's log as an error, with the press still counted.
        f.Click(new Vector2(50, 50));

        Assert.Equal(1, button.PressCount);
        Assert.True(f.Runtime.Log.Contains("boom", LogLevel.Error));
    }

    [Fact]
    public void No_pointer_routing_while_the_cursor_is_captured_for_mouse_look()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var button = UiFixture.ButtonAt(canvas, "ok", new Vector2(900, 500), new Vector2(120, 80));
        f.Runtime.Input.CursorCaptured = true;
        // This is the exact centre of the button, so the captured cursor is the only thing that
        // can stop the click.
        f.Click(new Vector2(960, 540));
        Assert.Equal(0, button.PressCount);
    }
}
