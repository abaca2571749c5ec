using System.Diagnostics;

namespace DoorDuty.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class WindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly VirtualDisplay _display;

    public WindowTests(VirtualDisplay display) => _display = display;

    // The plain launch shows the game's splash after 120 frames; the menu has faded in by then (102 frames).
    [Theory]
    [InlineData]
    [InlineData("--scene", "MainMenu")]
    [InlineData("--scene", "Demo")]
    public void After_120_frames_the_screenshot_shows_a_picture(params string[] start)
    {
        using var data = new TempFolder();
        var shot = data.File("shots/frame.png");
        using var game = GameProcess.Start(_display.Name, [.. start, "--consent", "accept", "--no-app-open", "--frames", "120", "--screenshot", shot, "--data-dir", data.Path]);
        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.True(File.Exists(shot), game.Output + game.Error);
        var (width, height, deviation) = Screenshot.Measure(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(deviation > Screenshot.BlankDeviation, $"the screenshot is nearly blank (standard deviation {deviation:0.0})");
        Assert.DoesNotContain("[error]", game.Output);

        // Silent machines say so once; nothing else native reaches the output.
        Assert.InRange(Count(game.Output + game.Error, "runs silent"), 0, 1);
        Assert.DoesNotContain("ALSA", game.Error);
    }

    // The title and the badge are what the task bar and the window list show of the game.
    [Fact]
    public void The_window_carries_the_games_title_and_icon()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(_display.Name, "--scene", "MainMenu", "--max-seconds", "300", "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        var window = Xdotool.GameWindow(_display.Name);
        Assert.Equal("Door Duty", Xdotool.Run(_display.Name, "getwindowname", window).Trim());
        var icon = Xdotool.Xprop(_display.Name, "-id", window, "-notype", "32c", "_NET_WM_ICON");
        var values = icon[(icon.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.True(values.Length == 2 + (64 * 64), $"expected one 64 x 64 icon, got: {icon[..Math.Min(icon.Length, 200)]}");
        Assert.Equal(("64", "64"), (values[0], values[1]));

        // Painted, not empty: most of the badge is opaque and it holds more than one colour.
        var pixels = values.Skip(2).Select(v => uint.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.True(pixels.Count(p => p >> 24 == 0xFF) > 64 * 64 / 2, "the icon is mostly transparent");
        Assert.True(pixels.Select(p => p & 0xFFFFFF).Distinct().Count() > 3, "the icon is one flat colour");
    }

    [Fact]
    public void Focus_changes_mouse_look_a_button_click_held_keys_and_quick_taps_all_arrive()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--scene", "Demo", "--max-seconds", "300", "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Consent step done", Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Scene 'Demo' opened", Limit), game.Output + game.Error);
        var hand = new Hand(game, _display.Name);

        // Focus leaves for the root window and comes back: the game hears of both.
        hand.Focus();
        hand.Leave();
        hand.Focus();

        // At 1280 x 720 the reference space is scaled by 2/3: the bell button's middle is at (1133, 132);
        // (640, 470) is the table in the world, under no button.
        hand.Capture(640, 470);
        hand.Look(60, 0, strokes: 1);
        hand.Look(60, -20, strokes: 1);
        hand.Tap("Escape");
        hand.MoveTo(1133, 132);
        hand.Click();
        hand.Tap("e");
        hand.QuickTap("x");
        Xdotool.Run(_display.Name, "key", "q");
        Assert.Equal(0, game.WaitForExit(Limit));
        var log = game.Output;
        Assert.Contains("Application paused: True", log);
        Assert.Contains("Application paused: False", log);
        // Moving right turns right: the heading wraps below 360°.
        Assert.Matches(@"View turned: yaw 3[0-5]\d\.\d°", log);
        Assert.Contains("Key pressed: Escape", log);
        Assert.Contains("Key pressed: E", log);
        Assert.Contains("Key pressed: X", log);
        Assert.Equal(2, Count(log, "Button pressed: Ring the bell"));
        Assert.Contains("Button pressed: Quit", log);
    }

    // With no window manager (this display has none) nothing gives the focus back to a window that was hidden and
    // shown again, and an unfocused window hears no keys: a click into it takes the focus, and keys arrive again.
    [Fact]
    public void On_a_bare_display_a_window_hidden_and_shown_again_takes_the_focus_back_on_a_click()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--scene", "Demo", "--max-seconds", "300", "--data-dir", data.Path);
        Assert.True(game.WaitForOutput("Scene 'Demo' opened", Limit), game.Output + game.Error);
        var hand = new Hand(game, _display.Name);
        hand.Focus();

        var mark = game.Mark;
        Xdotool.Run(_display.Name, "windowunmap", "--sync", hand.Window);
        hand.Wait(mark, "The window was left.");
        Xdotool.Run(_display.Name, "windowmap", "--sync", hand.Window);
        Xdotool.Run(_display.Name, "mousemove", "--window", hand.Window, "640", "470");
        mark = game.Mark;
        Xdotool.Run(_display.Name, "mousedown", "1");
        hand.Wait(mark, "A click into the window took the focus back.");
        Xdotool.Run(_display.Name, "mouseup", "1");
        hand.Wait(mark, "The window is back.");
        hand.Tap("x");
        Xdotool.Run(_display.Name, "key", "q");
        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.Contains("Key pressed: X", game.Output);
    }

    // A frame that takes longer than a click: the process stands still (as a busy machine can hold it) while the
    // button goes down and up and a key is tapped, so the window's next poll finds each press with its release. The
    // click still rings the bell, once, and the key arrives; the next, ordinary click rings the bell again.
    [Fact]
    public void A_click_made_entirely_while_a_frame_is_held_up_still_presses_the_button_once()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--scene", "Demo", "--max-seconds", "300", "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Consent step done", Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Scene 'Demo' opened", Limit), game.Output + game.Error);
        var hand = new Hand(game, _display.Name);
        hand.Focus();
        hand.MoveTo(1133, 132);

        // Down and up back to back while the process is held: both reach the window in the same frame.
        Signal(game, "STOP");
        try
        {
            Xdotool.Run(_display.Name, "mousedown", "1", "mouseup", "1", "keydown", "x", "keyup", "x");
        }
        finally
        {
            Signal(game, "CONT");
        }

        Assert.True(game.WaitForOutput("Button pressed: Ring the bell", Limit), game.Output);
        hand.Click();
        Xdotool.Run(_display.Name, "key", "q");
        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.Equal(2, Count(game.Output, "Button pressed: Ring the bell"));
        Assert.Equal(1, Count(game.Output, "Key pressed: X"));
    }

    private static void Signal(GameProcess game, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    private static int Count(string text, string what)
    {
        var n = 0;
        for (var i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + what.Length, StringComparison.Ordinal))
        {
            n++;
        }

        return n;
    }
}
