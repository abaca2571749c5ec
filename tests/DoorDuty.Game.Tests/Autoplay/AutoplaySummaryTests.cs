/*
 * Feeds lists of level results to AutoplaySummary and checks the success flag and the wording of
 * its closing line. Each row of Runs holds the results, the first and last level of the run and
 * the text fragments to look for; the theory builds a summary from them, so a new case needs only
 * a new row.
 */
using DoorDuty.Game.Autoplay;

namespace DoorDuty.Game.Tests.Autoplay;

public sealed class AutoplaySummaryTests
{
    /// <summary>
    /// A win carries 3 good calls, no penalties and 100 coins, so three wins make the 9 good and
    /// +300 coins expected below.
    /// </summary>
    private static LevelResult Won(int level) => new(level, true, 3, 0, 100, 30f);

    private static LevelResult Lost(int level) => new(level, false, 1, 1, 0, 30f);

    /// <summary>
    /// Results are counted per level number inside the range: twenty wins of level 1 in a run of 1
    /// to 20 count once and leave 19 unfinished, and wins of levels 1 and 3 add nothing to a run of
    /// only level 2.
    /// </summary>
    public static TheoryData<string, LevelResult[], int, int, bool, string[]> Runs => new()
    {
        // name, results in order, first, last, succeeded, what the last line must say
        { "all won", [Won(1), Won(2), Won(3)], 1, 3, true, ["Autoplay: 3 of 3 levels won, 9 good, 0 penalties, +300 coins"] },
        { "level 1 won twenty times", [.. Enumerable.Repeat(Won(1), 20)], 1, 20, false, ["Autoplay: 1 of 20 levels won, 3 good", "19 levels were not finished, from level 2"] },
        { "a broken level", [Won(1), LevelResult.NotLoaded(2, "Level file 'Levels/NormalMode/Level_2.json' is not valid JSON")], 1, 4, false, ["1 of 4 levels won", "level 2 could not be loaded: Level file 'Levels/NormalMode/Level_2.json' is not valid JSON", "2 levels were not finished, from level 3"] },
        { "a skipped level", [Won(1), LevelResult.SkippedByReward(2), Won(3)], 1, 3, true, ["Autoplay: 2 of 3 levels won, 1 skipped, 6 good"] },
        { "a lost level", [Won(4), Lost(5)], 4, 5, false, ["1 of 2 levels won", "level 5 was not won"] },
        { "the last level missing", [Won(19)], 19, 20, false, ["level 20 was not finished"] },
        { "levels outside the run", [Won(1), Won(2), Won(3)], 2, 2, true, ["Autoplay: 1 of 1 levels won, 3 good"] },
        { "lost, then won again", [Lost(2), Won(2)], 2, 2, true, ["1 of 1 levels won"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_run_counts_levels_by_number_and_succeeds_only_when_each_was_won_or_skipped(string name, LevelResult[] results, int first, int last, bool succeeded, string[] said)
    {
        var summary = new AutoplaySummary(results, first, last);
        var line = summary.Line(60.0, 3600, null);
        Assert.True(succeeded == summary.Succeeded, name + ": " + line);
        Assert.All(said, s => Assert.Contains(s, line, StringComparison.Ordinal));
        // The line has an opening bracket exactly when the run failed, so wording with brackets in
        // a successful line would break this check.
        Assert.Equal(succeeded, !line.Contains('(', StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_not_loaded_and_a_skipped_level_have_their_own_report_lines()
    {
        Assert.Equal("Level 2 failed: it could not be loaded (bad file)", LevelResult.NotLoaded(2, "bad file").ToString());
        Assert.Equal("Level 3 skipped with the skip-level reward", LevelResult.SkippedByReward(3).ToString());
    }
}
