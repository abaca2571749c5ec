namespace DoorDuty.Desktop.Tests;

/// <summary>The action range in the real window: played by hand with the mouse and keys, and fought to a win by its bot.</summary>
[Collection(WindowCollection.Name)]
public class ActionRangeWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(240);
    private readonly VirtualDisplay _display;

    public ActionRangeWindowTests(VirtualDisplay display) => _display = display;

    // A click captures the cursor; then the mouse turns the view, Space fires the mini-gun, a right click sends a
    // rocket and Esc pauses the fight.
    [Fact]
    public void By_hand_the_view_turns_the_guns_fire_and_esc_pauses()
    {
        using var data = new TempFolder();
        var shot = data.File("fight.png");
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--scene", "ActionRange", "--max-seconds", "300", "--screenshot", shot, "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Scene 'ActionRange' opened", Limit), game.Output + game.Error);
        var hand = new Hand(game, _display.Name);
        hand.Focus();
        hand.Capture(640, 360);
        hand.Look(80, 0, strokes: 2);
        hand.Tap("space");
        hand.Click(3);
        Assert.True(game.WaitForOutput("Rocket away", Limit), game.Output);
        hand.Tap("Escape");
        Assert.True(game.WaitForOutput("Action range paused", Limit), game.Output);
        Assert.Equal(143, game.Stop(Limit));

        var log = File.ReadAllText(data.File("game.log"));
        Assert.True(log.Contains("Rocket away", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Action range paused", StringComparison.Ordinal), log);
        var (_, _, deviation) = Screenshot.Measure(shot);
        Assert.True(deviation > Screenshot.BlankDeviation, $"the screenshot is nearly blank (standard deviation {deviation:0.0})");
    }

    [Fact]
    public void The_bot_fights_the_range_to_its_win_in_the_window()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--scene", "ActionRange", "--autoplay", "--max-seconds", "300", "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Action range won in", Limit), game.Output);
        Assert.Equal(143, game.Stop(Limit));
        var log = File.ReadAllText(data.File("game.log"));
        Assert.True(log.Contains("Action range won in", StringComparison.Ordinal), log);
    }
}
