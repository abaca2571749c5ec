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
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--level", "2", "--max-seconds", "300", "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        var hand = new Hand(game, _display.Name);

        // The game says when the visitor stands at the desk and when the tool is in hand; the hand waits for that,
        // and for the window to take each move and key, however slowly a busy machine draws the frames. Then one click
        // on the world captures the cursor.
        Assert.True(game.WaitForOutput("AI_1 is at the desk.", Limit), game.Output);
        hand.Focus();
        hand.Capture(640, 300);
        hand.Look(plan.ToTool.X, plan.ToTool.Y);
        hand.Tap("e");
        Assert.True(game.WaitForOutput("In hand: Metal Detector", Limit), $"moves {plan.ToTool}; the log:\n{game.Output}");

        hand.Look(plan.ToVisitor.X, plan.ToVisitor.Y);
        hand.Tap("e");
        Assert.True(game.WaitForOutput("Task: Metal Detector on visitor", Limit), $"moves {plan.ToVisitor}; the log:\n{game.Output}");
        Assert.Contains("Task: pick up the Metal Detector", game.Output);
    }
}
