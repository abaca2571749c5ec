/*
 * Checks the level files and the code that reads them. One group loads the twenty shipped levels,
 * first one by one through the game's resources and then together through LevelResources, to test
 * how difficulty grows. The other group feeds in broken or incomplete JSON, either through a
 * temporary content folder and a real scene load or straight into LevelFileReader.Parse, and
 * compares the error text. The expected texts are fragments of the message, so a change of wording
 * in the reader must be matched here.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class LevelFileTests
{
    /// <summary>
    /// Yields one theory case per level number from 1 to 20, so a broken file is reported under its
    /// own number. A level 21 would need this bound raised, and the loops in the next test as well.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var i = 1; i <= 20; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_file_loads_and_checks_clean(int level)
    {
        using var world = new SessionWorld();
        var template = world.Runtime.Resources.Load("Levels/NormalMode/Level_" + level);
        Assert.NotNull(template);
        var info = world.Runtime.Instantiate(template).GetComponent<LevelInfo>()!;
        Assert.True(info.peopleToCheck >= 1);
        Assert.Equal("PlayerStart", info.playerPositionName);
        // Only entries of error level count here; a warning logged while loading does not fail the
        // test.
        Assert.DoesNotContain(world.Runtime.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_levels_ramp_up_fairly()
    {
        using var world = new SessionWorld();
        var levels = new List<LevelFile>();
        var reader = new LevelResources(LevelResources.DefaultContentDirectory, world.Runtime.Log);
        for (var i = 1; i <= 20; i++)
        {
            // The null-forgiving mark means that a file which cannot be read shows up as a null
            // reference further down and not as a failed assertion here.
            levels.Add(reader.Read("NormalMode", i.ToString(System.Globalization.CultureInfo.InvariantCulture))!);
        }

        var first = levels[0];
        Assert.Equal((2, false, ObjectRule.WithoutObject), (first.peopleToCheck, first.timerLevel, first.weaponRule));
        Assert.Equal(1, RuleCount(first));
        // Starts with the rule of level 1, so that levels 2 to 5 are compared with it as well as
        // with one another.
        var introduced = new HashSet<string>(RuleNames(first));
        for (var i = 1; i < 5; i++)
        {
            var names = RuleNames(levels[i]);
            Assert.Single(names);
            // HashSet.Add returns false for a name it already holds, so each of the first five
            // levels has to bring in a different rule. The message adds 1 because the list index
            // starts at zero.
            Assert.True(introduced.Add(names[0]), $"level {i + 1} repeats a rule");
        }

        for (var i = 5; i < 20; i++)
        {
            // From level 6 on, rules are combined. InRange includes both ends, so two rules and
            // five rules both pass.
            Assert.InRange(RuleCount(levels[i]), 2, 5);
        }

        for (var i = 1; i < 20; i++)
        {
            // The number of visitors may stay level from one file to the next but not drop, while
            // the reward must strictly rise.
            Assert.True(levels[i].peopleToCheck >= levels[i - 1].peopleToCheck);
            Assert.True(levels[i].levelReward > levels[i - 1].levelReward);
        }

        Assert.Equal(10, levels[^1].peopleToCheck);
        Assert.All(levels.Take(3), l => Assert.Equal(TempratureRule.NoRule, l.tempratureRule));
        Assert.Equal(TempratureRule.TempRule, levels[3].tempratureRule);
        // LevelInfo.SetupLevel clears the beard rule on a women-only level, so a file with both
        // would list a rule that is not applied in play.
        Assert.All(levels, l => Assert.False(l.genderRule == GenderRule.Female && l.beardRule != ObjectRule.NoRule));

        var timed = levels.FindAll(l => l.timerLevel);
        Assert.True(timed.Count >= 5);
        // Each visitor gets at least half a minute: walk up, scan, measure, stamp.
        Assert.All(timed, l => Assert.True(l.levelTime >= 30f * l.peopleToCheck));

        // Takes the seven carried or worn item rules one at a time and requires that some level
        // demands the item and some level forbids it. Gender and temperature have other enum types
        // and are checked separately.
        foreach (var rule in new Func<LevelFile, ObjectRule>[] { l => l.weaponRule, l => l.beardRule, l => l.glassesRule, l => l.hatRule, l => l.headphonesRule, l => l.tieRule, l => l.briefcaseRule })
        {
            Assert.Contains(levels, l => rule(l) == ObjectRule.WithObject);
            Assert.Contains(levels, l => rule(l) == ObjectRule.WithoutObject);
        }

        Assert.Contains(levels, l => l.genderRule == GenderRule.Male);
        Assert.Contains(levels, l => l.genderRule == GenderRule.Female);
    }

    /// <summary>
    /// The rows pin some less obvious behaviour. A timed level without levelTime is treated as if
    /// it had 0 and refused for its range, while an untimed one may hold 0 to 3600. Rule values
    /// must be names, so the number 1 is refused. A count too large for an int, such as
    /// 99999999999, gets the same range message, with the figure quoted as it was written.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": ", "is not valid JSON")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": 3, \"weaponRule\": \"Sometimes\" }", "field 'weaponRule' has unknown rule \"Sometimes\"")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": 3, \"genderRule\": 1 }", "field 'genderRule' has unknown rule 1")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": 0 }", "field 'peopleToCheck' must be a whole number of visitors from 1 to 50 (found 0)")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": -2 }", "field 'peopleToCheck' must be a whole number of visitors from 1 to 50 (found -2)")]
    [InlineData("{ \"levelReward\": -5, \"peopleToCheck\": 2 }", "field 'levelReward' must be a whole number of coins")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": 2, \"timerLevel\": true }", "field 'levelTime' must be from 10 to 3600 seconds on a timed level (found 0)")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": 2, \"timerLevel\": true, \"levelTime\": 0 }", "field 'levelTime' must be from 10 to 3600 seconds on a timed level (found 0)")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": 2, \"timerLevel\": true, \"levelTime\": 0.01 }", "field 'levelTime' must be from 10 to 3600 seconds on a timed level (found 0.01)")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": 2, \"levelTime\": 1e9 }", "field 'levelTime' must be a number of seconds from 0 to 3600 (found 1e9)")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": 1000 }", "field 'peopleToCheck' must be a whole number of visitors from 1 to 50 (found 1000)")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": 2147483647 }", "field 'peopleToCheck' must be a whole number of visitors from 1 to 50 (found 2147483647)")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": 99999999999 }", "field 'peopleToCheck' must be a whole number of visitors from 1 to 50 (found 99999999999)")]
    [InlineData("{ \"levelReward\": 100001, \"peopleToCheck\": 2 }", "field 'levelReward' must be a whole number of coins from 0 to 100000 (found 100001)")]
    [InlineData("{ \"levelReward\": 10 }", "field 'peopleToCheck' is missing")]
    [InlineData("{ \"levelReward\": 10, \"peopleToCheck\": 2, \"hatRul\": \"NoRule\" }", "unknown field 'hatRul'")]
    [InlineData("[1, 2]", "must hold one object")]
    public void A_bad_level_file_gives_one_error_naming_it_and_sends_the_player_back_to_the_menu(string? json, string message)
    {
        // The random folder name keeps the cases from finding each other's files.
        var dir = Path.Combine(Path.GetTempPath(), "doorduty-levels-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(dir, "Levels", "NormalMode");
        Directory.CreateDirectory(folder);
        try
        {
            // A null row writes no file at all, which is the missing-file case; the folder itself
            // still exists.
            if (json is not null)
            {
                File.WriteAllText(Path.Combine(folder, "Level_1.json"), json);
            }

            // The world is declared inside the try block, so it is disposed before the finally
            // block deletes the folder it reads from.
            using var world = new SessionWorld(contentDirectory: dir);
            world.Runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
            var errors = world.Runtime.Log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
            // Exactly one error is allowed, so a bad file must not set off follow-up errors once
            // levelInfo has stayed null.
            Assert.Single(errors);
            Assert.Contains("Levels/NormalMode/Level_1.json", errors[0].Message, StringComparison.Ordinal);
            Assert.Contains(message, errors[0].Message, StringComparison.Ordinal);
            Assert.Null(world.Manager.levelInfo);

            // Leaves enough time for the player to be taken back to the menu without pressing
            // anything.
            world.Runner.RunSeconds(5.2f);
            Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Each row removes one or more fields from the real level 5 file and gives the expected text,
    /// with null meaning the file must still parse. Two missing fields are reported together in one
    /// message with a plural verb. Only levelTime may go, which works because level 5 has no timer.
    /// </summary>
    [Theory]
    [InlineData("briefcaseRule", "field 'briefcaseRule' (one of NoRule, WithObject, WithoutObject) is missing")]
    [InlineData("playerPosition", "field 'playerPosition' (the name of the marker the guard stands at")]
    [InlineData("timerLevel", "field 'timerLevel' (true or false) is missing")]
    [InlineData("tempratureRule", "field 'tempratureRule' (one of NoRule, TempRule) is missing")]
    [InlineData("genderRule,hatRule", "fields 'genderRule' (one of NoRule, Male, Female), 'hatRule' (one of NoRule, WithObject, WithoutObject) are missing")]
    [InlineData("levelTime", null)]
    public void A_level_file_must_write_out_every_field_it_needs(string removed, string? message)
    {
        var text = File.ReadAllText(Path.Combine(LevelResources.DefaultContentDirectory, "Levels", "NormalMode", "Level_5.json"));
        var node = System.Text.Json.Nodes.JsonNode.Parse(text)!.AsObject();
        foreach (var field in removed.Split(','))
        {
            // Remove returns false when the field is not there, which guards against a misspelt
            // row or a changed file making the case test nothing.
            Assert.True(node.Remove(field), field);
        }

        var level = LevelFileReader.Parse(node.ToJsonString(), "Levels/NormalMode/Level_5.json", out var error);

        if (message is null)
        {
            Assert.Null(error);
            Assert.NotNull(level);
            return;
        }

        Assert.Null(level);
        Assert.Contains("Levels/NormalMode/Level_5.json", error, StringComparison.Ordinal);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_json_mistake_is_placed_at_the_line_and_column_a_person_counts()
    {
        // The stray x is on the third line, after two spaces, the fifteen characters of the quoted
        // name, a colon and a space, which puts it at column 20 when counting from 1.
        var level = LevelFileReader.Parse("{\n  \"levelReward\": 10,\n  \"peopleToCheck\": x\n}", "Level_1.json", out var error);

        Assert.Null(level);
        Assert.Contains("at line 3, column 20", error, StringComparison.Ordinal);
        // System.Text.Json numbers lines from zero and writes "LineNumber" in its own message, so
        // that text must not leak through beside the corrected position.
        Assert.DoesNotContain("LineNumber", error, StringComparison.Ordinal);
        Assert.DoesNotContain("..", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Paths_that_are_not_plain_level_names_are_not_served()
    {
        using var world = new SessionWorld();
        // A path that climbs with ".." and a level number below 1 both count as not found: null
        // comes back and no error is logged.
        Assert.Null(world.Runtime.Resources.Load("Levels/../NormalMode/Level_1"));
        Assert.Null(world.Runtime.Resources.Load("Levels/NormalMode/Level_0"));
        Assert.DoesNotContain(world.Runtime.Log.Entries, e => e.Level == LogLevel.Error);
    }

    private static int RuleCount(LevelFile l) => RuleNames(l).Count;

    /// <summary>
    /// Lists the rules a level uses, whichever way they point: a level that demands a hat and one
    /// that forbids it both give "hat". That is why the test above counts either of them as a
    /// repeat.
    /// </summary>
    private static List<string> RuleNames(LevelFile l)
    {
        var names = new List<string>();
        void Add(string name, bool on)
        {
            if (on)
            {
                names.Add(name);
            }
        }

        Add("weapon", l.weaponRule != ObjectRule.NoRule);
        Add("gender", l.genderRule != GenderRule.NoRule);
        Add("beard", l.beardRule != ObjectRule.NoRule);
        Add("glasses", l.glassesRule != ObjectRule.NoRule);
        Add("hat", l.hatRule != ObjectRule.NoRule);
        Add("headphones", l.headphonesRule != ObjectRule.NoRule);
        Add("tie", l.tieRule != ObjectRule.NoRule);
        Add("briefcase", l.briefcaseRule != ObjectRule.NoRule);
        Add("temperature", l.tempratureRule != TempratureRule.NoRule);
        return names;
    }
}
