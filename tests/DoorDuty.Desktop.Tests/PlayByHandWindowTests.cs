using System.Globalization;

namespace DoorDuty.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class PlayByHandWindowTests
{
    private const int MetalDetector = 2;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly VirtualDisplay _display;

    public PlayByHandWindowTests(VirtualDisplay display) => _display = display;

    // One click captures the cursor; after that only the mouse and E: the pick-up's flight freezes the view but must
    // not free the cursor, so the mouse still turns the view onto the visitor and E acts there.
    [Fact]
    public void Holding_E_over_a_tool_then_moving_onto_the_visitor_and_pressing_again_does_both_without_a_click()
    {
        using var probe = new TempFolder();
        var plan = AimPlan.Measure(2, MetalDetector, probe.Path);
        using var data = new TempFolder();
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--level", "2", "--max-seconds", "80", "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        var window = Xdotool.GameWindow(_display.Name);

        // The game says when the visitor stands at the desk and when the tool is in hand; the hand waits for that,
        // however slowly a busy machine draws the frames. Then one click on the world captures the cursor.
        Assert.True(game.WaitForOutput("AI_1 is at the desk.", Limit), game.Output);
        var steps = new List<string> { "windowfocus", "--sync", window, "sleep", "0.3", "mousemove", "--window", window, "640", "300", "mousedown", "1", "sleep", "0.1", "mouseup", "1", "sleep", "0.4" };
        Move(steps, plan.ToTool);
        steps.AddRange(["sleep", "0.4", "keydown", "e", "sleep", "0.1", "keyup", "e"]);
        Xdotool.Run(_display.Name, [.. steps]);
        Assert.True(game.WaitForOutput("In hand: Metal Detector", TimeSpan.FromSeconds(20)), $"moves {plan.ToTool}; the log:\n{game.Output}");

        steps = ["sleep", "0.3"];
        Move(steps, plan.ToVisitor);
        steps.AddRange(["sleep", "0.4", "keydown", "e", "sleep", "0.1", "keyup", "e"]);
        Xdotool.Run(_display.Name, [.. steps]);
        Assert.True(game.WaitForOutput("Task: Metal Detector on visitor", TimeSpan.FromSeconds(20)), $"moves {plan.ToVisitor}; the log:\n{game.Output}");
        Assert.Contains("Task: pick up the Metal Detector", game.Output);
    }

    // A hand moves the mouse in a few strokes, not in one jump.
    private static void Move(List<string> steps, (int X, int Y) pixels)
    {
        const int strokes = 4;
        var doneX = 0;
        var doneY = 0;
        for (var i = 1; i <= strokes; i++)
        {
            var x = (pixels.X * i / strokes) - doneX;
            var y = (pixels.Y * i / strokes) - doneY;
            doneX += x;
            doneY += y;
            steps.AddRange(["mousemove_relative", "--", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "sleep", "0.05"]);
        }
    }

}
