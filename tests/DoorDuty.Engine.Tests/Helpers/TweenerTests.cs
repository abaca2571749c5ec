/*
 * Drives the runtime's tweens frame by frame and checks their values, completion callbacks and
 * handles. Each test gets the tween service with Tween.Of, starts tweens on transforms or panels
 * and advances them with a ScenarioRunner, whose frames here last 1/60 s. A tween of d seconds
 * therefore finishes on frame 60 * d, and many tests stop one frame earlier or halfway to look at
 * it. ActiveCount is read at the end of several tests to show that finished or cancelled tweens
 * are dropped.
 */
using System.Numerics;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.UI;

namespace DoorDuty.Engine.Tests.Helpers;

public sealed class TweenerTests
{
    [Theory]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutSine)]
    public void A_tween_ends_exactly_on_its_target_after_its_duration_and_completes_once(Ease ease)
    {
        var runtime = new Runtime();
        var box = runtime.CreateObject("box").Transform;
        box.Position = new Vector3(1, 2, 3);
        var target = new Vector3(-4.3f, 0.7f, 9.1f);
        var completions = 0;
        Tween.Of(runtime).Move(box, target, 2f).SetEase(ease).OnComplete(() => completions++);
        var runner = new ScenarioRunner(runtime);

        // Two seconds make 120 frames, so after 119 the tween must still be short of its target
        // and on the next frame it must land.
        runner.RunFrames(119);
        Assert.NotEqual(target, box.Position);
        Assert.Equal(0, completions);

        runner.RunFrames(1);
        // The comparison has no tolerance: whatever the ease, the last frame must give the target
        // itself and not a rounded interpolation.
        Assert.Equal(target, box.Position);
        Assert.Equal(1, completions);

        // Half a second more shows that a finished tween neither calls back again nor stays in the
        // active list.
        runner.RunFrames(30);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tween.Of(runtime).ActiveCount);
    }

    [Fact]
    public void The_default_ease_is_in_out_and_local_moves_scales_and_turns_land_on_their_targets()
    {
        var runtime = new Runtime();
        var parent = runtime.CreateObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var child = runtime.CreateObject("child", parent).Transform;
        var tweens = Tween.Of(runtime);
        tweens.MoveLocal(child, new Vector3(0, 4, 0), 1f);
        tweens.Scale(child, new Vector3(0.5f), 1f);
        tweens.RotateLocal(child, new Vector3(0, 90, 0), 1f);
        var runner = new ScenarioRunner(runtime);

        // After 15 of 60 frames a linear move would stand at Y = 1, so a smaller value tells an
        // eased start from a linear one.
        runner.RunFrames(15);
        Assert.True(child.LocalPosition.Y < 1f, "a quarter of the way in, an in-out ease has covered less than a quarter");
        runner.RunFrames(15);
        // An in-out ease is symmetric, so at half time it has covered half the way: 2 of 4 units.
        Assert.Equal(2f, child.LocalPosition.Y, 4);

        runner.RunFrames(30);
        Assert.Equal(new Vector3(0, 4, 0), child.LocalPosition);
        // The parent stands at x = 10, so the local target (0, 4, 0) is (10, 4, 0) in the world.
        Assert.Equal(new Vector3(10, 4, 0), child.Position);
        Assert.Equal(new Vector3(0.5f), child.LocalScale);
        // A dot product of 1 between two unit quaternions means that they hold the same rotation.
        Assert.Equal(1f, Quaternion.Dot(MathUtil.FromEulerDegrees(0, 90, 0), child.LocalRotation), 6);
    }

    [Fact]
    public void A_real_time_turn_finishes_while_the_game_is_paused_and_a_game_time_move_stands_still()
    {
        var runtime = new Runtime();
        var button = runtime.CreateObject("button").Transform;
        var prop = runtime.CreateObject("prop").Transform;
        var tweens = Tween.Of(runtime);
        var turned = 0;
        var moved = 0;
        // The turn is given as an amount, not as a final rotation; 360 degrees as a final rotation
        // would equal the start and show no movement.
        tweens.RotateBy(button, new Vector3(0, 0, 360), 2f).SetEase(Ease.Linear).SetRealtime().OnComplete(() => turned++);
        tweens.Move(prop, new Vector3(5, 0, 0), 2f).OnComplete(() => moved++);
        runtime.Time.TimeScale = 0f;
        var runner = new ScenarioRunner(runtime);

        runner.RunFrames(60);
        // After one of two seconds the button has turned 180 degrees about Z, which carries the X
        // axis to -X.
        Assert.Equal(-1f, Vector3.Transform(Vector3.UnitX, button.LocalRotation).X, 4);

        runner.RunFrames(60);
        Assert.Equal(1, turned);
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitX, button.LocalRotation).X, 4);
        Assert.Equal(Vector3.Zero, prop.Position);
        Assert.Equal(0, moved);

        runtime.Time.TimeScale = 1f;
        // The move still needs its full 120 frames, so the paused frames counted nothing towards
        // it.
        runner.RunFrames(120);
        Assert.Equal(new Vector3(5, 0, 0), prop.Position);
        Assert.Equal(1, moved);
    }

    [Fact]
    public void A_panel_slides_one_coordinate_from_a_start_value_after_its_delay()
    {
        var runtime = new Runtime();
        var panel = runtime.CreateObject("panel").AddComponent<RectTransform>();
        panel.AnchoredPosition = new Vector2(0, 40);
        var done = false;
        Tween.Of(runtime).MoveAnchoredX(panel, 0f, 2f).From(1920f).SetDelay(0.5f).OnComplete(() => done = true);
        var runner = new ScenarioRunner(runtime);

        // No frame has run yet: From puts the start value on the panel at once, and the panel
        // keeps it through the 30 frames of delay.
        Assert.Equal(new Vector2(1920, 40), panel.AnchoredPosition);
        runner.RunFrames(30);
        Assert.Equal(new Vector2(1920, 40), panel.AnchoredPosition);

        // Y changes while the tween is active. It must survive to the end, because the tween
        // writes X alone.
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = 70 };
        // The two seconds start after the delay, so completion falls on frame 30 + 120 = 150.
        runner.RunFrames(119);
        Assert.False(done);
        runner.RunFrames(1);
        Assert.True(done);
        Assert.Equal(new Vector2(0, 70), panel.AnchoredPosition);
    }

    [Fact]
    public void Cancelling_stops_without_completion_unless_asked_to_complete()
    {
        var runtime = new Runtime();
        var a = runtime.CreateObject("a").Transform;
        var b = runtime.CreateObject("b").Transform;
        var tweens = Tween.Of(runtime);
        var calls = new List<string>();
        var ha = tweens.Move(a, new Vector3(1, 0, 0), 1f).OnComplete(() => calls.Add("a"));
        var hb = tweens.Move(b, new Vector3(0, 1, 0), 1f).OnComplete(() => calls.Add("b"));
        tweens.Scale(b, new Vector3(2), 1f).OnComplete(() => calls.Add("b scale"));
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(30);
        var halfway = a.Position;

        // The first cancel finds the tween and returns true; the second finds nothing active and
        // returns false.
        Assert.True(tweens.Cancel(ha));
        Assert.False(ha.IsActive);
        Assert.False(tweens.Cancel(ha));
        // Completing on cancel puts the box on its target and runs the callback immediately, with
        // no further frame.
        Assert.True(hb.Cancel(complete: true));
        Assert.Equal(new Vector3(0, 1, 0), b.Position);
        // The move on b has already ended, so its scale is the one tween left to count. CancelAll
        // does not complete it, which is why "b scale" is missing from the calls.
        Assert.Equal(1, tweens.CancelAll(b.GameObject));
        runner.RunFrames(60);

        Assert.Equal(halfway, a.Position);
        Assert.Equal(["b"], calls);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tween_silently_and_completions_can_chain()
    {
        var runtime = new Runtime();
        var doomed = runtime.CreateObject("doomed").Transform;
        var survivor = runtime.CreateObject("survivor").Transform;
        var tweens = Tween.Of(runtime);
        var doomedDone = 0;
        var legs = 0;
        tweens.Move(doomed, new Vector3(3, 0, 0), 1f).OnComplete(() => doomedDone++);
        tweens.Move(survivor, new Vector3(1, 0, 0), 0.5f).OnComplete(() =>
        {
            legs++;
            // The next leg is started from inside a completion callback, so the tweener must
            // accept a new tween while it is finishing another. Both legs take 30 frames each and
            // fit into the 80 frames run in all.
            tweens.Move(survivor, new Vector3(1, 1, 0), 0.5f).OnComplete(() => legs++);
        });
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(10);

        // The target goes away after 10 of its tween's 60 frames; the tween must then end without
        // its callback and without a warning in the log.
        runtime.Destroy(doomed.GameObject);
        runner.RunFrames(70);

        Assert.Equal(0, doomedDone);
        Assert.Equal(2, legs);
        Assert.Equal(new Vector3(1, 1, 0), survivor.Position);
        Assert.Equal(0, tweens.ActiveCount);
        Assert.DoesNotContain(runtime.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Bad_input_is_logged_and_tweens_nothing()
    {
        var runtime = new Runtime();
        var box = runtime.CreateObject("box").Transform;
        var tweens = Tween.Of(runtime);

        var none = tweens.Move(null!, Vector3.One, 1f);
        var nan = tweens.Move(box, new Vector3(float.NaN, 0, 0), 1f);
        // A negative duration is handled differently from a bad target: it logs a warning, not an
        // error, and the box still reaches the target.
        tweens.Move(box, Vector3.One, -3f);
        new ScenarioRunner(runtime).RunFrames(1);

        Assert.False(none.IsActive);
        Assert.False(nan.IsActive);
        Assert.Equal(Vector3.One, box.Position);
        Assert.Equal(2, runtime.Log.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.True(runtime.Log.Contains("duration -3", LogLevel.Warning));
    }
}
