/*
 * Checks the frame loop's fixed steps and time limits, and with them the random source and the
 * opening of web addresses. The time tests step a runtime by chosen frame lengths and count the
 * FixedUpdate calls a small behaviour receives.
 */
namespace DoorDuty.Engine.Tests.Core;

public sealed class FrameLoopTests
{
    private sealed class FixedCounter : Behaviour
    {
        public int Steps { get; private set; }

        protected override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// One scaled second holds 50 fixed steps of 0.02 s. In the last row each 0.1 s frame needs
    /// five steps, which is as many as one frame may run.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 60, 50)]
    [InlineData(2f, 1f / 60f, 60, 100)]
    [InlineData(0f, 1f / 60f, 60, 0)]
    [InlineData(1f, 0.1f, 10, 50)]
    public void Fixed_steps_follow_scaled_time(float scale, float frame, int frames, int expected)
    {
        var runtime = new Runtime();
        var counter = runtime.CreateObject("c").AddComponent<FixedCounter>();
        runtime.Time.TimeScale = scale;
        new ScenarioRunner(runtime, frame).RunFrames(frames);
        // One step fewer is accepted because sums of 1/60 are rounded and can fall just short of
        // the last step.
        Assert.InRange(counter.Steps, expected - 1, expected);
    }

    [Fact]
    public void A_huge_frame_is_clamped_and_runs_at_most_five_fixed_steps()
    {
        var runtime = new Runtime();
        var counter = runtime.CreateObject("c").AddComponent<FixedCounter>();
        runtime.Step(1f / 60f);
        var before = counter.Steps;

        // Unclamped, 30 s would call for 1500 fixed steps.
        runtime.Step(30f);

        Assert.Equal(GameTime.MaxFixedStepsPerFrame, counter.Steps - before);
        Assert.Equal(runtime.Time.MaximumDeltaTime, runtime.Time.UnscaledDeltaTime, 5);
        runtime.Step(1f / 60f);
        // The next frame adds two steps at most, so the time cut off is dropped and not caught up
        // later.
        Assert.InRange(counter.Steps - before, 5, 7);
    }

    [Fact]
    public void Time_scale_rejects_negative_and_non_finite_values()
    {
        var time = new Runtime().Time;
        time.TimeScale = -1f;
        Assert.Equal(0f, time.TimeScale);
        time.TimeScale = float.NaN;
        Assert.Equal(0f, time.TimeScale);
    }

    [Fact]
    public void The_random_source_repeats_for_a_seed_and_keeps_its_ranges()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (var i = 0; i < 1000; i++)
        {
            Assert.Equal(a.NextUInt(), b.NextUInt());
        }

        var seen = new HashSet<int>();
        for (var i = 0; i < 10_000; i++)
        {
            // The upper end is excluded for integers, which leaves the eight values 95 to 102; the
            // set's count below shows that each one turns up.
            var n = a.Range(95, 103);
            Assert.InRange(n, 95, 102);
            seen.Add(n);
            Assert.InRange(a.Range(0.5f, 1.5f), 0.5f, 1.5f);
            Assert.InRange(a.InsideUnitSphere.Length(), 0f, 1.0001f);
        }

        Assert.Equal(8, seen.Count);
        // An empty range returns its lower end and does not throw.
        Assert.Equal(3, a.Range(3, 3));
    }

    [Fact]
    public void Application_opens_only_web_addresses()
    {
        var runtime = new Runtime();
        Assert.True(runtime.Application.OpenUrl("https://example.org/door-duty"));
        Assert.False(runtime.Application.OpenUrl("file:///etc/passwd"));
        Assert.False(runtime.Application.OpenUrl("javascript:alert(1)"));
        Assert.False(runtime.Application.OpenUrl("not a url"));
        // The refused addresses must not replace the last one that was opened.
        Assert.Equal("https://example.org/door-duty", runtime.Application.LastOpenedUrl);
    }
}
