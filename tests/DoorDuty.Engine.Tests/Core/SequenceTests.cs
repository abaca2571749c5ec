/*
 * Checks coroutine waits and delayed calls by stepping a Runtime through fixed frames of 1/60 s
 * and looking at flags, counters and log lines between steps. Waiter passes on one yielded object
 * and then sets Done, which shows whether the wait ran out. Setup builds a runtime with one Waiter
 * and a ScenarioRunner; tests that need a parent object or an ActionBehaviour build their own. The
 * runner moves time on, so expected durations are written as frame counts: 0.5 s is 30 frames.
 */
using System.Collections;

namespace DoorDuty.Engine.Tests.Core;

public sealed class SequenceTests
{
    private const float Frame = 1f / 60f;

    private sealed class Waiter : Behaviour
    {
        public bool Done { get; private set; }

        /// <summary>
        /// Done is set only when the sequence is resumed after its yield, so a sequence stopped
        /// halfway leaves it false for good.
        /// </summary>
        public IEnumerator Wait(object wait)
        {
            yield return wait;
            Done = true;
        }
    }

    private static (Runtime, Waiter, ScenarioRunner) Setup()
    {
        var runtime = new Runtime();
        var waiter = runtime.CreateObject("waiter").AddComponent<Waiter>();
        return (runtime, waiter, new ScenarioRunner(runtime, Frame));
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void A_one_second_game_time_wait_lasts_one_second_divided_by_the_time_scale(float scale, int frames)
    {
        var (runtime, waiter, runner) = Setup();
        runtime.Time.TimeScale = scale;
        waiter.StartCoroutine(waiter.Wait(new WaitForSeconds(1f)));

        // Both sides of the boundary are checked. At scale 2 a frame adds 2/60 s of game time: 29
        // frames give 58/60 s, and the 30th completes the second.
        runner.RunFrames(frames - 1);
        Assert.False(waiter.Done);
        runner.RunFrames(1);
        Assert.True(waiter.Done);
    }

    [Fact]
    public void A_game_time_wait_stands_still_at_time_scale_zero_and_a_real_time_wait_does_not()
    {
        var (runtime, waiter, runner) = Setup();
        var realWaiter = runtime.CreateObject("real").AddComponent<Waiter>();
        runtime.Time.TimeScale = 0f;
        waiter.StartCoroutine(waiter.Wait(new WaitForSeconds(1f)));
        realWaiter.StartCoroutine(realWaiter.Wait(new WaitForSecondsRealtime(1f)));

        // 600 frames are 10 s of real time, far beyond the one second realWaiter needs, while game
        // time gains nothing at scale 0.
        runner.RunFrames(600);
        Assert.False(waiter.Done);
        Assert.True(realWaiter.Done);

        // The stopped frames must not count towards the wait, so it still needs its whole second,
        // 60 frames at scale 1.
        runtime.Time.TimeScale = 1f;
        runner.RunFrames(60);
        Assert.True(waiter.Done);
    }

    [Fact]
    public void Next_frame_wait_until_and_nested_sequences_resume_in_order()
    {
        var (runtime, waiter, runner) = Setup();
        var log = new List<string>();
        var gate = false;

        IEnumerator Inner()
        {
            log.Add($"inner {runtime.Time.FrameCount}");
            yield return null;
            log.Add($"inner end {runtime.Time.FrameCount}");
        }

        IEnumerator Outer()
        {
            log.Add($"outer {runtime.Time.FrameCount}");
            yield return null;
            yield return new WaitUntil(() => gate);
            log.Add($"gate {runtime.Time.FrameCount}");
            yield return Inner();
            var other = waiter.StartCoroutine(waiter.Wait(new WaitForSeconds(0.1f)));
            // The awaited sequence ends in frame 11; its waiter, resumed earlier in the same pass, notices in frame 12.
            yield return other;
            log.Add($"after other {runtime.Time.FrameCount}");
        }

        // StartCoroutine runs Outer up to its first yield at once, before any frame, hence "outer
        // 0". The gate stays shut through frame 3.
        waiter.StartCoroutine(Outer());
        runner.RunFrames(3);
        gate = true;
        // Frame 4 finds the gate open and enters Inner without losing a frame. Inner ends in frame
        // 5, where Outer goes straight on and starts the 0.1 s wait, which takes six frames.
        runner.RunFrames(12);

        Assert.Equal(["outer 0", "gate 4", "inner 4", "inner end 5", "after other 12"], log);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("stop")]
    public void A_sequence_stops_with_its_owner(string how)
    {
        var runtime = new Runtime();
        var parent = runtime.CreateObject("parent");
        var waiter = parent.CreateChild("waiter").AddComponent<Waiter>();
        var runner = new ScenarioRunner(runtime, Frame);
        var co = waiter.StartCoroutine(waiter.Wait(new WaitForSeconds(0.5f)));
        // Only 10 of the 30 frames the wait needs, so the sequence is still running when its owner
        // is changed below.
        runner.RunFrames(10);

        switch (how)
        {
            case "destroy": runtime.Destroy(waiter.GameObject); break;
            case "disable": waiter.Enabled = false; break;
            case "deactivate": waiter.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            default: waiter.StopCoroutine(co); break;
        }

        // Runs well past the 20 frames that were left. IsDone means the sequence is over, not that
        // it reached its end, so it is true while Done stays false.
        runner.RunFrames(60);
        Assert.False(waiter.Done);
        Assert.True(co.IsDone);
        Assert.Equal(0, runtime.RunningSequenceCount);
    }

    [Fact]
    public void A_delayed_call_by_name_fires_once_after_its_game_time_and_can_be_cancelled()
    {
        var runtime = new Runtime();
        var a = runtime.CreateObject("a").AddComponent<ActionBehaviour>();
        var b = runtime.CreateObject("b").AddComponent<ActionBehaviour>();
        var runner = new ScenarioRunner(runtime, Frame);

        a.Invoke(nameof(ActionBehaviour.Ping), 0.5f);
        b.Invoke(nameof(ActionBehaviour.Ping), 0.5f);
        Assert.True(b.IsInvoking(nameof(ActionBehaviour.Ping)));
        b.CancelInvoke(nameof(ActionBehaviour.Ping));
        Assert.False(b.IsInvoking(nameof(ActionBehaviour.Ping)));

        // A delay of 0.5 s is 30 frames: nothing may fire after 29, and the call comes in the next
        // one.
        runner.RunFrames(29);
        Assert.Equal(0, a.Calls);
        runner.RunFrames(1);
        Assert.Equal(1, a.Calls);
        runner.RunFrames(120);
        Assert.Equal(1, a.Calls);
        Assert.Equal(0, b.Calls);

        // The error is expected without running a frame, so an unknown name has to be noticed
        // inside Invoke itself.
        a.Invoke("NoSuchMethod", 0f);
        Assert.True(runtime.Log.Contains("NoSuchMethod", LogLevel.Error));
    }

    [Fact]
    public void A_delayed_call_waits_while_time_is_stopped()
    {
        var runtime = new Runtime();
        var a = runtime.CreateObject("a").AddComponent<ActionBehaviour>();
        var runner = new ScenarioRunner(runtime, Frame);
        a.Invoke(nameof(ActionBehaviour.Ping), 0.2f);
        runtime.Time.TimeScale = 0f;
        runner.RunFrames(100);
        Assert.Equal(0, a.Calls);
        runtime.Time.TimeScale = 1f;
        runner.RunFrames(12);
        Assert.Equal(1, a.Calls);
    }
}
