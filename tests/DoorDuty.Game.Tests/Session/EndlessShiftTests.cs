/*
 * Covers the endless shift: its changing rules, its end after three mistakes, the waiting time of
 * each visitor and the table of best scores. The tests open the shift through OpenEndless and
 * mostly feed judgements straight into Update_People_Check, where true stands for a mistake,
 * instead of playing them with tools. Running the world's frames then lets cards, pauses and
 * panels appear and go. The score table is tested on its own against the stored settings, without
 * opening a level.
 */
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class EndlessShiftTests
{
    /// <summary>
    /// Three seeds give different draws a chance to break the schedule, which must not depend on
    /// the rules drawn.
    /// </summary>
    [Theory]
    [InlineData(1UL)]
    [InlineData(7UL)]
    [InlineData(424242UL)]
    public void Rules_change_at_visitors_five_ten_and_fifteen_with_a_notice_and_a_pause(ulong seed)
    {
        using var world = new SessionWorld(seed);
        var shift = OpenEndless(world);
        // The rules are copied here and below, so that a later change of the shift's own list
        // can't alter what is compared.
        var first = shift.Rules.ToArray();
        Assert.Equal(EndlessRuleDeck.FirstRules, first.Length);
        AssertRulesListShows(world, first);

        // Entry 0 holds the opening rules and entries 1 to 3 the rules after visitors 5, 10 and
        // 15. The repeat run below looks them up with visitor / 5.
        var history = new List<EndlessRule[]> { first };
        for (var visitor = 1; visitor <= 15; visitor++)
        {
            var before = shift.Rules.ToArray();
            // Every judgement here is a right one, because a third mistake would end the shift
            // before visitor 15.
            world.Level.Update_People_Check(false);
            world.Runner.RunFrames(1);
            var after = shift.Rules.ToArray();
            if (visitor % 5 != 0)
            {
                Assert.Equal(before, after);
                continue;
            }

            // The change: added at 5 and 10, swapped at 15 (the fourth rule is in by then).
            var change = shift.LastChange!.Value;
            Assert.Equal(visitor == 15, change.Swapped);
            Assert.Equal(visitor == 15 ? before.Length : before.Length + 1, after.Length);
            // An added rule leaves all earlier ones in place. A swap keeps the number of rules and
            // drops exactly one, so one fewer is shared: four rules before and after have three in
            // common.
            Assert.Equal(visitor == 15 ? before.Length - 1 : before.Length, before.Intersect(after).Count());
            Assert.Contains(change.New, after);
            Assert.DoesNotContain(change.New, before);
            // No two rules in force may be of the same kind.
            Assert.Equal(after.Length, after.Select(r => r.Kind).Distinct().Count());
            AssertRulesListShows(world, after);

            // Announced by the card, and the game stands still while it is read, then goes on.
            Assert.True(shift.changeCard!.ActiveSelf);
            Assert.Equal(change.Line, shift.changeLine!.Value);
            Assert.Equal(0f, world.Runtime.Time.TimeScale);
            Assert.True(shift.Pausing);
            // The pause has to end although the time scale is 0, so its clock can't run on scaled
            // time.
            world.Runner.RunSeconds(EndlessShift.ChangePauseSeconds + 0.1f);
            Assert.Equal(1f, world.Runtime.Time.TimeScale);
            // The card outlasts the pause. This run covers the rest of its time, so the two runs
            // together last ChangeCardSeconds plus 0.2.
            world.Runner.RunSeconds(EndlessShift.ChangeCardSeconds - EndlessShift.ChangePauseSeconds + 0.1f);
            Assert.False(shift.changeCard.ActiveSelf);
            history.Add(after);
        }

        // Everyone still in the line was judged again under the new rules.
        var line = world.Manager.envInfo!.myBuilding!.aI_Manager!;
        Assert.NotEmpty(line.ai);
        foreach (var visitor in line.ai)
        {
            var decided = visitor.acceptable_AI;
            // Starting from true means that a false verdict has to come from Check_Rules itself
            // and can't be left over from before.
            visitor.acceptable_AI = true;
            world.Level.Check_Rules(visitor);
            Assert.Equal(decided, visitor.acceptable_AI);
        }

        // The same seed on the same data draws the same rules.
        using var again = new SessionWorld(seed);
        var repeat = OpenEndless(again);
        Assert.Equal(history[0], repeat.Rules.ToArray());
        for (var visitor = 1; visitor <= 15; visitor++)
        {
            again.Level.Update_People_Check(false);
            again.Runner.RunFrames(1);
            if (visitor % 5 == 0)
            {
                Assert.Equal(history[visitor / 5], repeat.Rules.ToArray());
                again.Runner.RunSeconds(EndlessShift.ChangeCardSeconds + 0.2f);
            }
        }
    }

    [Fact]
    public void The_third_mistake_ends_the_shift_stores_the_score_pays_and_shows_the_end_panel()
    {
        using var world = new SessionWorld();
        var shift = OpenEndless(world);
        var gm = world.Manager;
        // Read before the judgements, so that the pay is checked as a gain on whatever the world
        // starts with.
        var coins = world.Settings.GetInt(StaticVariables.TotalCoins);
        world.Level.Update_People_Check(true);
        world.Level.Update_People_Check(false);
        world.Level.Update_People_Check(false);
        world.Level.Update_People_Check(true);
        world.Level.Update_People_Check(false);
        // Five visitors have been judged by now, which brings up a rule change, so its card and
        // pause are run out before the checks.
        world.Runner.RunSeconds(EndlessShift.ChangeCardSeconds + 0.2f);
        Assert.False(shift.Over);
        Assert.Contains("Mistakes <color=#FF9600>2/3</color>", world.Level.ProgressLine, StringComparison.Ordinal);
        // A used mistake mark is recognised by its reddish colour: much red and little green.
        Assert.Equal(2, shift.mistakeMarks.Count(m => m!.Color.R > 0.8f && m.Color.G < 0.5f));

        world.Level.Update_People_Check(true);
        // No frame is run after the third mistake: ending, recording and paying all happen within
        // that one call.
        Assert.True(shift.Over && shift.Recorded && gm.gameFail);
        // Only right judgements score, so six visitors with three mistakes give 3, and the pay is
        // three times GoodJudgementPay.
        Assert.Equal(3, shift.Score);
        Assert.Equal(1, shift.Place);
        Assert.Equal(coins + (3 * GamePlayManager.GoodJudgementPay), world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.Equal(3, world.Settings.GetInt(EndlessBest.LastScoreKey));
        Assert.False(gm.levelWinPanel!.ActiveSelf);

        // A judgement after the end changes nothing; the panel comes after its pause with the score and the table.
        world.Level.Update_People_Check(false);
        Assert.Equal(3, shift.Score);
        world.Runner.RunSeconds(EndlessShift.EndPanelDelay + 0.1f);
        Assert.True(shift.endPanel!.ActiveSelf);
        Assert.False(gm.levelFailPanel!.ActiveSelf);
        Assert.Equal("3", shift.endScore!.Value);
        Assert.Equal("+60 coins", shift.endCoins!.Value);
        Assert.Equal("A new best shift!", shift.endPlace!.Value);
        Assert.Equal("3   NEW", shift.bestTable!.scores[0]!.Value);
        Assert.Equal("1 Jun 2026, 12:00", shift.bestTable.dates[0]!.Value);
        // Only one score is stored, so the table's second row stays hidden.
        Assert.False(shift.bestTable.backings[1]!.GameObject.ActiveSelf);
        // The report has as many rows as there were calls of Update_People_Check, including the
        // one made after the end, which did not score.
        Assert.Equal(7, gm.shiftReport!.Rows.Count);
    }

    [Fact]
    public void A_visitor_left_waiting_walks_off_as_a_mistake_and_the_next_one_waits_less()
    {
        using var world = new SessionWorld();
        var shift = OpenEndless(world);
        var line = world.Manager.envInfo!.myBuilding!.aI_Manager!;
        // A Total above 0 means that a visitor has reached the desk and the waiting clock has
        // started.
        world.Runner.RunUntil(() => shift.SpotClock.Total > 0f, 60 * 30, "the first visitor reaches the desk");
        // Kept now, because the line will have another visitor under observation after this one
        // has walked off.
        var first = line.underObservationAI!;
        Assert.Equal(EndlessShift.FirstSpotSeconds, shift.SpotClock.Total);
        Assert.True(shift.spotPanel!.ActiveSelf);

        world.Runner.RunSeconds(EndlessShift.FirstSpotSeconds - 1f);
        Assert.Equal(0, world.Level.penalties);
        Assert.Equal("1 s", shift.spotSeconds!.Value);
        // One second was left, so 1.1 more seconds pass the limit and the wait turns into a
        // penalty without any judgement by the player.
        world.Runner.RunSeconds(1.1f);
        Assert.Equal(1, world.Level.penalties);
        Assert.False(first.underObservation);
        var row = Assert.Single(world.Manager.shiftReport!.Rows);
        Assert.Equal((false, true, ShiftReport.WalkedOffReason), (row.Right, row.WalkedOff, row.Reason));
        Assert.StartsWith("Too slow", world.Manager.notice!.Current, StringComparison.Ordinal);

        // Total has to drop back to 0 when a visitor leaves, or this wait would end at once with
        // the old clock.
        world.Runner.RunUntil(() => shift.SpotClock.Total > 0f, 60 * 30, "the next visitor reaches the desk");
        Assert.NotEqual(first, line.underObservationAI);
        Assert.Equal(EndlessShift.SpotSecondsFor(1), shift.SpotClock.Total);
        Assert.True(EndlessShift.SpotSecondsFor(1) < EndlessShift.FirstSpotSeconds);
        // The waiting time shrinks with the number of visitors already dealt with but stops at a
        // floor, long reached at 200.
        Assert.Equal(EndlessShift.ShortestSpotSeconds, EndlessShift.SpotSecondsFor(200));
    }

    // Stored table (scores, best first), the new score; the place it takes (0: none) and the table after.
    [Theory]
    [InlineData("", 7, 1, "7")]
    [InlineData("9 5", 7, 2, "9 7 5")]
    [InlineData("9 7 5", 7, 3, "9 7 7 5")]
    [InlineData("3", 0, 2, "3 0")]
    [InlineData("10 9 8 7 6", 11, 1, "11 10 9 8 7")]
    [InlineData("10 9 8 7 6", 7, 5, "10 9 8 7 7")]
    [InlineData("10 9 8 7 6", 6, 0, "10 9 8 7 6")]
    public void The_best_five_keep_the_highest_scores_with_their_dates(string stored, int score, int place, string after)
    {
        using var world = new SessionWorld();
        var settings = world.Settings;
        // Splitting an empty text gives one empty piece, which int.Parse would refuse, so an empty
        // table is handled apart.
        var old = stored.Length == 0 ? [] : stored.Split(' ').Select(int.Parse).ToArray();
        for (var i = 0; i < old.Length; i++)
        {
            // The stored places count from 1, the array from 0.
            settings.SetInt(EndlessBest.ScoreKey + (i + 1), old[i]);
            settings.SetString(EndlessBest.DateKey + (i + 1), "2026-01-0" + (i + 1) + " 09:30");
        }

        var now = new DateTime(2026, 12, 30, 8, 45, 0, DateTimeKind.Local);
        // An equal score ranks behind the older one: 7 into "9 7 5" takes place 3. In a full table
        // the last entry drops out, and a score that only equals the last one, 6 into "10 9 8 7
        // 6", gets no place.
        Assert.Equal(place, EndlessBest.Record(settings, score, now));

        var table = new EndlessScore[EndlessBest.Places];
        var count = EndlessBest.Read(settings, table);
        // Read returns how many places are filled, and only that many entries of the array are
        // compared.
        Assert.Equal(after, string.Join(' ', table.Take(count).Select(e => e.Score)));
        if (place > 0)
        {
            Assert.Equal("2026-12-30 08:45", table[place - 1].When);
            Assert.Equal("30 Dec 2026, 08:45", table[place - 1].ShownDate);
        }

        // The entries that were there keep their own dates.
        foreach (var entry in table.Take(count).Where((_, i) => i != place - 1))
        {
            // The new entry is left out by its index. With place 0 that index is -1, so nothing is
            // left out and every entry must be an old one.
            Assert.StartsWith("2026-01-0", entry.When, StringComparison.Ordinal);
        }

        // The last score and the number of shifts are stored even when the score takes no place.
        Assert.Equal((score, 1), (settings.GetInt(EndlessBest.LastScoreKey), settings.GetInt(EndlessBest.ShiftsKey)));
    }

    private static EndlessShift OpenEndless(SessionWorld world)
    {
        // The choice has to be made before the level opens, because the shift is expected on the
        // manager as soon as the scene is there.
        EndlessChoice.Set(world.Runtime, true);
        world.OpenLevel(1);
        return world.Manager.endlessShift ?? throw new InvalidOperationException("The scene has no endless shift.");
    }

    private static void AssertRulesListShows(SessionWorld world, IReadOnlyList<EndlessRule> rules)
    {
        // Row 0 shows the progress and is skipped. Both sides are sorted, so the order of the rows
        // on screen doesn't matter.
        var shown = world.Manager.rulesObjects.Skip(1).Where(r => r.ActiveSelf).Select(r => r.Transform.GetChild(2).GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(rules.Select(r => r.Text).Order(), shown.Order());
    }
}
