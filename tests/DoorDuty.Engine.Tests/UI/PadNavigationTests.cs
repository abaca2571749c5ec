using System.Numerics;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;

namespace DoorDuty.Engine.Tests.UI;

/// <summary>The gamepad works every panel: its focus, its face and Start buttons, and buttons on pad buttons of their own.</summary>
public sealed class PadNavigationTests
{
    // A panel at 1920x1080: a row of three buttons (left, play on Enter, right), "down" below the middle one, and a
    // "back" on Esc. A "hidden" button under a modal canvas is out of reach.
    private sealed class Panel
    {
        public Panel()
        {
            var canvas = F.Canvas("menu");
            Left = UiFixture.ButtonAt(canvas, "left", new Vector2(100, 100), new Vector2(200, 100));
            Play = UiFixture.ButtonAt(canvas, "play", new Vector2(500, 100), new Vector2(200, 100));
            Play.Shortcut = Key.Enter;
            Right = UiFixture.ButtonAt(canvas, "right", new Vector2(900, 100), new Vector2(200, 100));
            Down = UiFixture.ButtonAt(canvas, "down", new Vector2(520, 400), new Vector2(200, 100));
            Back = UiFixture.ButtonAt(canvas, "back", new Vector2(100, 800), new Vector2(200, 100));
            Back.Shortcut = Key.Escape;

            // The pad was the last thing the player touched.
            F.Runtime.Input.LastDevice = InputDevice.Pad;
            F.Frame();
        }

        public UiFixture F { get; } = new();

        public Button Left { get; }

        public Button Play { get; }

        public Button Right { get; }

        public Button Down { get; }

        public Button Back { get; }

        public void Tap(PadButton button)
        {
            F.Runtime.Input.BeginFrame();
            F.Runtime.Input.TapPad(button);
            F.Runtime.Step(1f / 60f);
        }
    }

    [Theory]
    [InlineData("", "play")]
    [InlineData("DpadLeft", "left")]
    [InlineData("DpadRight", "right")]
    [InlineData("DpadDown", "down")]
    [InlineData("DpadDown DpadUp", "play")]
    [InlineData("DpadRight DpadRight", "right")]
    [InlineData("DpadDown DpadLeft DpadDown", "back")]
    public void The_focus_starts_on_the_Enter_button_and_the_dpad_walks_it_to_the_nearest_button_that_way(string pushes, string expected)
    {
        var p = new Panel();
        p.Tap(PadButton.None);
        foreach (var push in pushes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            p.Tap(Enum.Parse<PadButton>(push));
        }

        Assert.Equal(expected, p.F.Ui.Focused?.Name);
        Assert.True(p.F.Ui.Focused!.IsFocused);

        // The face button presses the focused button, and only it.
        p.Tap(PadButton.FaceDown);
        Button[] all = [p.Left, p.Play, p.Right, p.Down, p.Back];
        Assert.Equal([expected], all.Where(b => b.PressCount > 0).Select(b => b.Name));
    }

    [Fact]
    public void The_focus_shows_only_while_the_pad_was_last_used_and_the_left_stick_moves_it_once_per_lean()
    {
        var p = new Panel();
        var input = p.F.Runtime.Input;
        input.LastDevice = InputDevice.Keyboard;
        p.F.Frame();
        Assert.Null(p.F.Ui.Focused);

        input.BeginFrame();
        input.PadLeftStick = new Vector2(0.9f, 0f);
        p.F.Runtime.Step(1f / 60f);
        p.F.Frame();
        p.F.Frame();
        Assert.Equal("right", p.F.Ui.Focused?.Name);

        // Let go and lean again: one more step (there is none further right, so it stays).
        input.PadLeftStick = Vector2.Zero;
        p.F.Frame();
        input.PadLeftStick = new Vector2(-0.9f, 0.1f);
        p.F.Frame();
        input.PadLeftStick = Vector2.Zero;
        Assert.Equal("play", p.F.Ui.Focused?.Name);

        // A key press hands the screen back to the keyboard: the focus goes.
        input.BeginFrame();
        input.TapKey(Key.A);
        p.F.Runtime.Step(1f / 60f);
        Assert.Null(p.F.Ui.Focused);
        Assert.False(p.Play.IsFocused);
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
    }

    [Fact]
    public void B_and_Start_press_the_Esc_button_and_a_button_on_a_pad_button_of_its_own_takes_it_before_the_focus()
    {
        var p = new Panel();
        p.Tap(PadButton.FaceRight);
        Assert.Equal(1, p.Back.PressCount);
        p.Tap(PadButton.Start);
        Assert.Equal(2, p.Back.PressCount);

        // A face button a button answers to on its own does not also press the focused one.
        p.Right.PadShortcut = PadButton.FaceDown;
        p.Tap(PadButton.FaceDown);
        Assert.Equal((1, 0), (p.Right.PressCount, p.Play.PressCount));

        // A button kept off the focus is never focused, and a modal canvas puts what lies below out of reach.
        p.Play.Navigable = false;
        p.Tap(PadButton.DpadUp);
        Assert.NotEqual("play", p.F.Ui.Focused?.Name);
        var modal = p.F.Canvas("dialog", sortOrder: 10);
        modal.GetComponent<Canvas>()!.Modal = true;
        var ok = UiFixture.ButtonAt(modal, "ok", new Vector2(800, 600), new Vector2(200, 100));
        p.F.Frame();
        p.Tap(PadButton.None);
        Assert.Same(ok, p.F.Ui.Focused);
        p.Tap(PadButton.DpadLeft);
        Assert.Same(ok, p.F.Ui.Focused);
        p.Tap(PadButton.FaceRight);
        Assert.Equal(2, p.Back.PressCount);
    }

    [Fact]
    public void Start_goes_to_the_top_most_button_on_it_or_on_Esc()
    {
        var f = new UiFixture();
        var view = f.Canvas("view");
        var pause = UiFixture.ButtonAt(view, "pause", new Vector2(1700, 20), new Vector2(200, 100));
        pause.Shortcut = Key.Escape;
        pause.PadShortcut = PadButton.Start;
        var panel = UiFixture.Element(view, "panel", Vector2.Zero, new Vector2(600, 300), new Vector2(600, 400), Vector2.Zero).GameObject;
        var resume = UiFixture.ButtonAt(panel, "resume", new Vector2(50, 50), new Vector2(400, 100));
        resume.Shortcut = Key.Escape;

        f.Runtime.Input.BeginFrame();
        f.Runtime.Input.TapPad(PadButton.Start);
        f.Runtime.Step(1f / 60f);
        Assert.Equal((0, 1), (pause.PressCount, resume.PressCount));

        panel.SetActive(false);
        f.Runtime.Input.BeginFrame();
        f.Runtime.Input.TapPad(PadButton.Start);
        f.Runtime.Step(1f / 60f);
        Assert.Equal((1, 1), (pause.PressCount, resume.PressCount));
    }
}
