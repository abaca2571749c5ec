using System.Diagnostics;
using Raylib_cs;

namespace DoorDuty.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class WindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly VirtualDisplay _display;

    public WindowTests(VirtualDisplay display) => _display = display;

    [Fact]
    public void After_120_frames_the_screenshot_shows_a_picture()
    {
        using var data = new TempFolder();
        var shot = data.File("shots/frame.png");
        using var game = GameProcess.Start(_display.Name, "--frames", "120", "--screenshot", shot, "--data-dir", data.Path);
        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.True(File.Exists(shot), game.Output + game.Error);
        var (width, height, deviation) = Measure(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(deviation > 25.0, $"the screenshot is nearly blank (standard deviation {deviation:0.0})");
        Assert.DoesNotContain("[error]", game.Output);

        // Silent machines say so once; nothing else native reaches the output.
        Assert.InRange(Count(game.Output + game.Error, "runs silent"), 0, 1);
        Assert.DoesNotContain("ALSA", game.Error);
    }

    [Fact]
    public void Focus_changes_mouse_look_a_button_click_held_keys_and_quick_taps_all_arrive()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(_display.Name, "--max-seconds", "40", "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        var window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Door Duty$").Split('\n')[0].Trim();
        Assert.NotEmpty(window);

        // Focus leaves for the root window and comes back: the game hears of both.
        var root = Xdotool("search", "--maxdepth", "0", "--name", "").Split('\n')[0].Trim();

        // At 1280 x 720 the reference space is scaled by 2/3: the bell button's middle is at (1133, 132);
        // (640, 470) is the table in the world, under no button.
        Xdotool("windowfocus", "--sync", window, "sleep", "0.2", "windowfocus", root, "sleep", "0.3", "windowfocus", "--sync", window, "sleep", "0.2",
            "mousemove", "--window", window, "640", "470", "mousedown", "1", "sleep", "0.1", "mouseup", "1", "sleep", "0.2",
            "mousemove_relative", "--", "60", "0", "sleep", "0.1", "mousemove_relative", "--", "60", "-20", "sleep", "0.3",
            "keydown", "Escape", "sleep", "0.1", "keyup", "Escape", "sleep", "0.2",
            "mousemove", "--window", window, "1133", "132", "sleep", "0.1", "mousedown", "1", "sleep", "0.1", "mouseup", "1", "sleep", "0.1",
            "keydown", "e", "sleep", "0.1", "keyup", "e", "sleep", "0.1",
            "key", "x", "sleep", "0.2",
            "key", "q");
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

    private static int Count(string text, string what)
    {
        var n = 0;
        for (var i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + what.Length, StringComparison.Ordinal))
        {
            n++;
        }

        return n;
    }

    private string Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = _display.Name;
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Limit))
        {
            p.Kill();
            Assert.Fail("xdotool did not finish.");
        }

        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {error.Result}");
        return output.Result;
    }

    private static unsafe (int Width, int Height, double Deviation) Measure(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var count = image.Width * image.Height;
            double sum = 0;
            double sumSq = 0;
            for (var i = 0; i < count; i++)
            {
                var c = colors[i];
                var grey = (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);
                sum += grey;
                sumSq += grey * grey;
            }

            Raylib.UnloadImageColors(colors);
            var mean = sum / count;
            return (image.Width, image.Height, Math.Sqrt(Math.Max(0, (sumSq / count) - (mean * mean))));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
