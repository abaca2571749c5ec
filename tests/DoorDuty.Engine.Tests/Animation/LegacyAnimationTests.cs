/*
 * Checks how an animation player moves clip time, blends weights and answers for a missing clip.
 * MakePlayer gives each test a fresh player with three clips and a runner with frames of 0.02 s. A
 * test starts clips by name, runs a counted number of frames and then reads the clip's time,
 * weight or playing state. The frame counts give the expected times, so 25 frames at speed 1 move
 * a clip by 0.5 s.
 */
using DoorDuty.Engine.Animation;

namespace DoorDuty.Engine.Tests.Animation;

public sealed class LegacyAnimationTests
{
    private static (LegacyAnimation Player, ScenarioRunner Runner) MakePlayer()
    {
        var runtime = new Runtime();
        var player = runtime.CreateObject("Robot").AddComponent<LegacyAnimation>(a =>
        {
            // Added without loop, so this is the clip that can reach an end and stop; the other
            // two run until something takes over from them.
            a.AddClip("RobotIntocar", 2f);
            a.AddClip("walk", 1f, loop: true);
            a.AddClip("shooting", 0.5f, loop: true);
        });
        return (player, new ScenarioRunner(runtime, 0.02f));
    }

    /// <summary>Forward from 0 to the length, backward from the length to 0, then the clip stops where it ended.</summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 2f)]
    [InlineData(-1f, 2f, 1.5f, 0f)]
    [InlineData(2f, 0f, 1f, 2f)]
    public void A_clip_runs_in_the_direction_of_its_speed_and_stops_at_its_end(float speed, float start, float afterHalfASecond, float end)
    {
        var (player, runner) = MakePlayer();
        var clip = player["RobotIntocar"]!;
        clip.Speed = speed;

        // Play picks the start from the sign of the speed, so the row with -1 begins at the
        // length, 2, and not at 0.
        Assert.True(player.Play("RobotIntocar"));
        Assert.Equal(start, clip.Time);
        runner.RunFrames(25);
        Assert.Equal(afterHalfASecond, clip.Time, 3);
        Assert.True(player.IsPlaying("RobotIntocar"));

        // Together with the first 25 frames this is 2.5 s, longer than the clip at each speed
        // tested, so the time must hold at the end and not run past it.
        runner.RunFrames(100);
        Assert.Equal(end, clip.Time, 4);
        Assert.False(player.IsPlaying("RobotIntocar"));
        Assert.Equal(2f, clip.Length);
    }

    [Fact]
    public void The_menu_robot_loop_plays_forward_then_backward_from_a_time_set_before_playing()
    {
        var (player, runner) = MakePlayer();
        var clip = player["RobotIntocar"]!;
        clip.Speed = 1f;
        player.Play("RobotIntocar");
        runner.RunFrames(150);

        clip.Speed = -1f;
        // Play must keep a time set beforehand: from 2 s, 25 frames at speed -1 lead to 1.5 s.
        clip.Time = clip.Length;
        player.Play("RobotIntocar");
        runner.RunFrames(25);
        Assert.Equal(1.5f, clip.Time, 3);
        runner.RunFrames(125);
        Assert.Equal(0f, clip.Time);

        clip.Speed = 1f;
        player.Play("RobotIntocar");
        runner.RunFrames(25);
        Assert.Equal(0.5f, clip.Time, 3);
    }

    [Fact]
    public void A_cross_fade_blends_both_clips_and_ends_on_the_new_one()
    {
        var (player, runner) = MakePlayer();
        player.Play("walk");
        runner.RunFrames(10);

        player.CrossFade("shooting", 0.5f);
        runner.RunFrames(10);
        Assert.True(player.IsPlaying("walk"));
        Assert.True(player.IsPlaying("shooting"));
        // Ten frames are 0.2 s of a 0.5 s fade, so the new clip has 0.2 / 0.5 = 0.4 and the old
        // one the remaining 0.6.
        Assert.Equal(0.4f, player["shooting"]!.Weight, 3);
        Assert.Equal(0.6f, player["walk"]!.Weight, 3);

        // Now 0.6 s have passed since the fade began, so it is over and the looping walk has been
        // stopped by it.
        runner.RunFrames(20);
        Assert.False(player.IsPlaying("walk"));
        Assert.True(player.IsPlaying("shooting"));
        Assert.Equal(1f, player["shooting"]!.Weight);

        // Playing a clip that already plays keeps its time.
        var time = player["shooting"]!.Time;
        player.Play("shooting");
        Assert.Equal(time, player["shooting"]!.Time);
    }

    [Fact]
    public void An_unknown_clip_is_reported_once_and_nothing_changes()
    {
        var (player, runner) = MakePlayer();
        player.Play("walk");

        Assert.False(player.Play("dead"));
        Assert.False(player.IsPlaying("dead"));
        Assert.Null(player["dead"]);

        Assert.True(player.IsPlaying("walk"));
        // The count of one also shows that IsPlaying and the indexer look up a missing name
        // without a warning of their own.
        Assert.Equal(1, runner.Runtime.Log.Count("has no clip 'dead'", LogLevel.Warning));
    }
}
