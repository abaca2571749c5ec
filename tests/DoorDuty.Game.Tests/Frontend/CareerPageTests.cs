/*
 * Checks the career records and the menu page that shows them. The first two tests write to the
 * settings of a fresh runtime through CareerRecord and read the totals back. The last one fills
 * the settings while the menu world is being set up, opens the page with a key press, and compares
 * its bars, dots and texts with values worked out from those records.
 */
using System.Numerics;
using DoorDuty.Engine.Input;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

[Collection(GameStateCollection.Name)]
public sealed class CareerPageTests
{
    [Fact]
    public void Wrong_calls_count_the_rule_they_missed_and_right_calls_and_walk_offs_count_none()
    {
        using var runtime = GameStatics.NewOwnRuntime();
        var settings = runtime.Settings;
        (Judgement Judgement, int Times)[] calls =
        [
            (new Judgement(null, Go: true, Penalty: true, BrokenRule.Hat), 3),
            (new Judgement(null, Go: false, Penalty: true, BrokenRule.None), 2),
            (new Judgement(null, Go: true, Penalty: true, BrokenRule.Weapon), 2),
            (new Judgement(null, Go: false, Penalty: false, BrokenRule.Tie), 5),
            (new Judgement(null, Go: false, Penalty: true, BrokenRule.Beard) { TimedOut = true }, 4),
        ];
        foreach (var (judgement, times) in calls)
        {
            for (var i = 0; i < times; i++)
            {
                CareerRecord.Wrong(settings, judgement);
            }
        }

        // Three rules come back although four were asked for: the Tie calls carried no penalty and
        // the Beard calls had timed out, so neither is counted. A penalty with no broken rule is
        // kept under None.
        Assert.Equal([(BrokenRule.Hat, 3), (BrokenRule.None, 2), (BrokenRule.Weapon, 2)], CareerRecord.MostBroken(settings, 4));
        Assert.Equal([(BrokenRule.Hat, 3)], CareerRecord.MostBroken(settings, 1));
    }

    [Fact]
    public void The_endless_line_keeps_the_latest_scores_in_the_order_played()
    {
        using var runtime = GameStatics.NewOwnRuntime();
        var settings = runtime.Settings;
        // Five more scores are written than are kept, so 1 to 5 drop out and the oldest one left
        // is 6.
        for (var score = 1; score <= CareerRecord.KeptScores + 5; score++)
        {
            CareerRecord.EndlessScore(settings, score);
        }

        var kept = CareerRecord.EndlessScores(settings);
        Assert.Equal(CareerRecord.KeptScores, kept.Count);
        Assert.Equal((6, CareerRecord.KeptScores + 5), (kept[0], kept[^1]));
    }

    [Fact]
    public void The_page_draws_each_levels_best_the_shifts_line_the_rules_and_the_coins_from_the_kept_results()
    {
        using var world = new MenuWorld(s =>
        {
            s.SetInt(StaticVariables.TutorialComplete, 1);
            LevelBest.Keep(s, 1, 3, 3);
            LevelBest.Keep(s, 2, 2, 4);
            foreach (var score in new[] { 5, 10, 5 })
            {
                CareerRecord.EndlessScore(s, score);
            }

            CareerRecord.Earned(s, CoinSource.Wages, 400);
            CareerRecord.Earned(s, CoinSource.Doubled, 100);
            CareerRecord.Played(s, 3725);
            CareerRecord.Wrong(s, new Judgement(null, Go: true, Penalty: true, BrokenRule.Glasses));
        });

        // The key is tapped after BeginFrame has started a new input frame, and frames are run
        // before the page is read, so that the menu can act on it.
        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(Key.K);
        world.Runner.RunFrames(2);
        var page = world.Menu.careerPanel!.GetComponentInChildren<CareerPage>()!;
        Assert.True(page.IsActiveAndEnabled);
        Assert.False(world.Menu.mainMenuPanel!.ActiveSelf);

        // Level 1 perfect fills its bar, level 2 half; an unplayed level keeps a stub.
        Assert.Equal(page.barHeight, page.levelBars[0]!.SizeDelta.Y, 3);
        // Level 2 was kept as 2 right out of 4, which is half the bar.
        Assert.Equal(page.barHeight / 2f, page.levelBars[1]!.SizeDelta.Y, 3);
        Assert.Equal(8f, page.levelBars[2]!.SizeDelta.Y, 3);
        // The visitors add up over both levels: 3 + 2 right out of 3 + 4.
        Assert.Equal("2 levels won · 5 of 7 visitors judged right", page.levelSummary!.Value);

        // Three shifts: three dots from the left edge to the right, the best at the top; two segments join them.
        Assert.Equal([new Vector2(0f, page.lineArea.Y / 2f), new Vector2(page.lineArea.X / 2f, 0f), new Vector2(page.lineArea.X, page.lineArea.Y / 2f)],
            page.lineDots.Take(3).Select(d => d!.AnchoredPosition));
        Assert.False(page.lineDots[3]!.GameObject.ActiveSelf);
        Assert.Equal(2, page.lineSegments.Count(s => s!.GameObject.ActiveSelf));
        Assert.Equal("3 shifts · best 10 · last 5", page.endlessSummary!.Value);

        Assert.Equal(("Glasses", "×1"), (page.ruleNames[0]!.Value, page.ruleCounts[0]!.Value));
        // Only one rule was broken, so the second row is hidden, not shown with a zero.
        Assert.False(page.ruleNames[1]!.GameObject.ActiveSelf);
        Assert.Equal(["400", "100", "0"], page.coinAmounts.Select(t => t!.Value));
        // Bars are scaled to the largest source, not to the total: 100 against 400 is a quarter of
        // the width, where 100 of all 500 would be a fifth.
        Assert.Equal(page.rowBarWidth / 4f, page.coinBars[1]!.SizeDelta.X, 3);
        // 3725 seconds is one hour, two minutes and five seconds; the seconds are dropped.
        Assert.Equal("Time played: 1 h 2 min", page.timePlayed!.Value);

        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(Key.Escape);
        world.Runner.RunFrames(2);
        // Escape must both close the page and bring the main menu back; checking only one would
        // miss a blank screen or two panels at once.
        Assert.False(world.Menu.careerPanel.ActiveSelf);
        Assert.True(world.Menu.mainMenuPanel.ActiveSelf);
    }
}
