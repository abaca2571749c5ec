using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class TimerAndSpeedTests
{
    [Fact]
    public void A_65_second_level_shows_01_05_and_turns_red_at_00_05_for_good()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(8);
        world.Level.levelTime = 65f;
        gm.EnableTimer(true);
        var text = gm.timerText!;
        Assert.Equal("01:05", text.Value);
        Assert.NotEqual(Color.Red, text.Color);

        world.Runner.RunUntil(() => text.Value == "00:06", 60 * 70, "00:06");
        Assert.NotEqual(Color.Red, text.Color);
        world.Runner.RunUntil(() => text.Value == "00:05", 120, "00:05");
        Assert.Equal(Color.Red, text.Color);

        gm.currentTime = 30f;
        world.Runner.RunFrames(2);
        Assert.Equal("00:29", text.Value);
        Assert.Equal(Color.Red, text.Color);
    }

    [Fact]
    public void Double_speed_runs_for_its_period_then_returns_to_normal_and_offers_itself_again()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(4);
        gm.timeScaleTimer_MAX = 3f;
        gm.ChangeTimeScale(2f);
        Assert.Equal(2f, world.Runtime.Time.TimeScale);
        Assert.True(gm.time_2x_Text!.ActiveSelf);
        Assert.False(gm.time_2x_Btn!.ActiveSelf);

        world.Runner.RunSeconds(1.45f);
        Assert.True(gm.timeScaleIncreased);
        world.Runner.RunSeconds(0.1f);
        Assert.False(gm.timeScaleIncreased);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.True(gm.time_2x_Btn.ActiveSelf);
        Assert.False(gm.time_2x_Text.ActiveSelf);
    }

    [Fact]
    public void Pausing_freezes_the_countdown_until_resumed()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(8);
        gm.Pause_Btn_Function();
        var before = gm.currentTime;
        world.Runner.RunSeconds(2f);
        Assert.Equal(before, gm.currentTime);
        gm.Resume_Btn_Function();
        Assert.False(gm.levelPausePanel!.ActiveSelf);
        world.Runner.RunSeconds(1f);
        Assert.InRange(gm.currentTime, before - 1.05f, before - 0.95f);
    }
}
