/*
 * Tests the animator's state machine by stepping a runtime frame by frame and reading back state,
 * time and triggers. Each test builds its own machine through MakeVisitor, so nothing carries over
 * between them. Expected times follow from the runner's step of 0.02 s per frame: 50 frames make
 * one second.
 */
using DoorDuty.Engine.Animation;

namespace DoorDuty.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>A visitor's machine: idling loops, a strike reaction returns to idling, a fall holds at its end.</summary>
    private static (Animator Animator, ScenarioRunner Runner) MakeVisitor()
    {
        var runtime = new Runtime();
        var animator = runtime.CreateObject("Visitor").AddComponent<Animator>(a =>
        {
            // The tests count on the machine starting here without a Play call.
            a.AddState("Idle", 1f, loop: true);
            a.AddState("Hit_1", 0.5f, next: "Idle");
            a.AddState("Fall", 2f);
            a.AddTransition("Idle", "Hit", "Hit_1");
            // A null source lets the trigger leave from states other than Idle; the trigger test
            // takes it from Hit_1.
            a.AddTransition(null, "Fall", "Fall");
        });
        return (animator, new ScenarioRunner(runtime, 0.02f));
    }

    [Fact]
    public void Play_switches_at_once_and_a_finished_state_moves_on_to_its_next()
    {
        var (animator, runner) = MakeVisitor();
        Assert.Equal("Idle", animator.CurrentStateName);
        runner.RunFrames(10);

        animator.Play("Hit_1");
        Assert.Equal("Hit_1", animator.CurrentStateName);
        Assert.Equal(0f, animator.NormalizedTime);
        runner.RunFrames(15);
        // 15 frames are 0.3 s of a 0.5 s state, hence 0.6.
        Assert.Equal(0.6f, animator.NormalizedTime, 4);

        runner.RunFrames(15);
        Assert.Equal("Idle", animator.CurrentStateName);
        // The 30 frames since Play make 0.6 s; the 0.1 s beyond Hit_1's length carries over into
        // Idle instead of being dropped.
        Assert.Equal(0.1f, animator.CurrentStateTime, 4);

        // Playing the current state again starts it over.
        animator.Play("Idle");
        Assert.Equal(0f, animator.CurrentStateTime);
    }

    /// <summary>
    /// Idle runs 2.5 s over a 1 s loop, so its phase wraps to 0.5; Fall runs 3 s over 2 s without
    /// looping, so its phase stops at 1.
    /// </summary>
    [Theory]
    [InlineData("Idle", 125, 2.5f, 0.5f)]
    [InlineData("Fall", 150, 1.5f, 1f)]
    public void Normalized_time_grows_past_one_while_the_phase_stays_within_the_motion(string state, int frames, float normalized, float phase)
    {
        var (animator, runner) = MakeVisitor();
        animator.Play(state);

        runner.RunFrames(frames);

        Assert.Equal(state, animator.CurrentStateName);
        Assert.Equal(normalized, animator.NormalizedTime, 3);
        Assert.Equal(phase, animator.CurrentStatePhase, 3);
    }

    [Fact]
    public void A_trigger_moves_along_its_transition_and_waits_while_the_state_has_none()
    {
        var (animator, runner) = MakeVisitor();
        animator.SetTrigger("Hit");
        runner.RunFrames(1);
        Assert.Equal("Hit_1", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Hit"));

        // No transition leaves Hit_1 on "Hit": the trigger waits and fires once the machine is back in Idle.
        animator.SetTrigger("Hit");
        runner.RunFrames(20);
        Assert.Equal("Hit_1", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("Hit"));
        // Hit_1's 0.5 s run out within these frames. The machine passes through Idle and the
        // waiting trigger sends it straight back, so the name looks unchanged and only the cleared
        // trigger shows the round trip.
        runner.RunFrames(5);
        Assert.Equal("Hit_1", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Hit"));

        animator.SetTrigger("Fall");
        // Triggers are acted on when a frame runs, so a reset before the next frame cancels this
        // one.
        animator.ResetTrigger("Fall");
        runner.RunFrames(1);
        Assert.Equal("Hit_1", animator.CurrentStateName);
        animator.SetTrigger("Fall");
        runner.RunFrames(1);
        Assert.Equal("Fall", animator.CurrentStateName);
    }

    [Fact]
    public void An_unknown_state_is_reported_once_and_the_current_state_kept()
    {
        var (animator, runner) = MakeVisitor();
        runner.RunFrames(5);

        animator.Play("Dance");
        animator.Play("Dance");

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0.1f, animator.CurrentStateTime, 4);
        // Two failed calls leave one warning, and neither restarts Idle: its time is still the 0.1
        // s of the five frames.
        Assert.Equal(1, runner.Runtime.Log.Count("cannot play unknown state 'Dance'", LogLevel.Warning));
        Assert.True(animator.HasState("Fall"));
        Assert.False(animator.HasState("Dance"));
        Assert.Equal(2f, animator.GetStateLength("Fall"));
        Assert.Equal(0f, animator.GetStateLength("Dance"));
    }

    [Fact]
    public void Speed_scales_time_and_re_enabling_returns_to_the_default_state()
    {
        var (animator, runner) = MakeVisitor();
        animator.Speed = 2f;
        animator.Play("Fall");
        runner.RunFrames(25);
        // 25 frames at double speed advance 1 s of Fall's 2 s.
        Assert.Equal(0.5f, animator.NormalizedTime, 4);

        animator.Enabled = false;
        runner.RunFrames(25);
        Assert.Equal(0.5f, animator.NormalizedTime, 4);

        animator.Enabled = true;
        // No frame has run since enabling: the setter itself puts the machine back.
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, animator.CurrentStateTime);
    }
}
