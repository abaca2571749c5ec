/*
 * Runs the endless shift headless from a fresh runtime, once to its natural end and once into a
 * frame budget that is too small. The route to the endless shift is set before scene 0 loads, then
 * `AutoplayRun` plays and writes its report. The tests compare the report line with the scores
 * kept in the runtime's settings, and shut the runtime down even when an assertion fails.
 */
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Autoplay;

[Collection(GameStateCollection.Name)]
public sealed class AutoplayEndlessTests
{
    // Share of visitors misjudged on purpose; the range the shift's score must fall in.
    [Theory]
    [InlineData(0.0, 15, int.MaxValue)]
    [InlineData(1.0, 0, 0)]
    public void The_bot_plays_the_endless_shift_until_its_third_mistake_and_the_score_is_stored(double misjudge, int atLeast, int atMost)
    {
        var runtime = GameStatics.NewRuntime(11);
        try
        {
            GameScenes.Register(runtime);
            StartupRoute.Set(runtime, EndlessChoice.Prepare(runtime));
            runtime.Scenes.LoadScene(0);
            var output = new StringWriter();
            // The budget is 108,000 frames, an upper limit only: the shift is expected to end by
            // itself well inside it.
            var code = AutoplayRun.RunHeadless(runtime, output, new AutoplayOptions { Endless = true, MisjudgeFraction = misjudge }, maxFrames: 60L * 60 * 30);
            Assert.True(code == 0, output.ToString());
            var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.StartsWith("Endless shift over: score ", line, StringComparison.Ordinal);
            Assert.Contains("(3 mistakes, ", line, StringComparison.Ordinal);
            Assert.Contains("place 1 of the best five", line, StringComparison.Ordinal);

            var score = runtime.Settings.GetInt(EndlessBest.LastScoreKey);
            Assert.InRange(score, atLeast, atMost);
            var table = new EndlessScore[EndlessBest.Places];
            // `Read` fills the caller's array and returns the number of scores found: just 1 here,
            // as the runtime started without any.
            Assert.Equal(1, EndlessBest.Read(runtime.Settings, table));
            Assert.Equal(score, table[0].Score);
            // The spaces around the number keep a score of 1 from matching inside 15.
            Assert.Contains(" score " + score + " ", line, StringComparison.Ordinal);
        }
        finally
        {
            runtime.Shutdown();
        }
    }

    [Fact]
    public void A_run_cut_short_by_its_frame_budget_says_so_and_fails()
    {
        var runtime = GameStatics.NewRuntime(11);
        try
        {
            GameScenes.Register(runtime);
            StartupRoute.Set(runtime, EndlessChoice.Prepare(runtime));
            runtime.Scenes.LoadScene(0);
            var output = new StringWriter();
            // 2,400 frames are too few for a third mistake, so the budget ends the run.
            var code = AutoplayRun.RunHeadless(runtime, output, new AutoplayOptions { Endless = true }, maxFrames: 60 * 40);
            Assert.Equal(1, code);
            Assert.Contains("Endless shift not over: score ", output.ToString(), StringComparison.Ordinal);
            Assert.Contains("(the frame budget ran out)", output.ToString(), StringComparison.Ordinal);
            // A shift that was cut short leaves no last score behind.
            Assert.False(runtime.Settings.HasKey(EndlessBest.LastScoreKey));
        }
        finally
        {
            runtime.Shutdown();
        }
    }
}
