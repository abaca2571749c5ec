/*
 * These tests follow a judgement from the rule check to the line the player reads in the shift
 * report. Check_Rules marks a visitor as acceptable or not and records the broken rule, a
 * Judgement carries that with the guard's verdict, and ShiftReport turns it into a row. The last
 * test sends judgements through the game's event hub instead, and goes on to the win panel's
 * scrolling view and the stored best result. Visitors and levels come from the helpers of
 * RuleCheckTests, which read short trait and rule strings.
 */
using DoorDuty.Engine.Input;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;
using static DoorDuty.Game.Tests.Session.RuleCheckTests;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class ShiftReportTests
{
    // Rule "field=Value" and visitor traits as in the rule checks; the guard's verdict; whether it was right; the reason shown.
    [Theory]
    [InlineData("", "M", true, true, "Met every rule")]
    [InlineData("", "M", false, false, "Broke no rule — should have been let in")]
    [InlineData("temp=TempRule", "M t=101", true, false, "Temp 101° — rule Temp Less Than 100")]
    [InlineData("temp=TempRule", "M t=101", false, true, "Temp 101° — rule Temp Less Than 100")]
    [InlineData("weapon=WithoutObject", "M hidden", true, false, "Hidden weapon — rule No Weapon")]
    [InlineData("weapon=WithObject", "M", true, false, "No weapon — rule Weapon")]
    [InlineData("gender=Male", "F", true, false, "A woman — rule Only Men")]
    [InlineData("beard=WithoutObject", "M beard", true, false, "Beard — rule No Beard")]
    [InlineData("glasses=WithObject", "F", true, false, "No glasses — rule Glasses")]
    [InlineData("hat=WithoutObject", "M hat", false, true, "Hat — rule No Hat")]
    [InlineData("headphones=WithoutObject", "M headphones", true, false, "Headphones — rule No Headphones")]
    [InlineData("tie=WithObject", "M", true, false, "No tie — rule Tie")]
    [InlineData("briefcase=WithoutObject", "F briefcase dropped", true, false, "Briefcase (dropped at their feet) — rule No Briefcase")]
    [InlineData("tie=WithObject", "M tie", false, false, "Broke no rule — should have been let in")]
    public void Each_judgement_becomes_a_row_with_its_verdict_and_reason(string rule, string traits, bool go, bool right, string reason)
    {
        using var world = new SessionWorld();
        var level = NewLevel(world, rule);
        var visitor = Visitor(world, traits);
        // Must run before the Judgement is built, since acceptable_AI and brokenRule are read from
        // the visitor there.
        level.Check_Rules(visitor);
        var report = world.Runtime.CreateObject("Report").AddComponent<ShiftReport>();
        report.level = level;

        // The third argument says the guard was wrong: the verdict differs from what the rules
        // allow. With a limit of 100 and a visitor at 101, acceptable_AI is false, so letting them
        // in gives true != false, a mistake, while turning them away gives false != false, a
        // correct call.
        report.Add(new Judgement(visitor, go, go != visitor.acceptable_AI, visitor.brokenRule));

        var row = Assert.Single(report.Rows);
        Assert.Equal(("Visitor 1", go, right, reason), (row.Title, row.Go, row.Right, row.Reason));
        // Only correct calls are counted, so a single row gives a count of 1 or 0.
        Assert.Equal(right ? 1 : 0, report.RightCount);
    }

    [Fact]
    public void The_likeness_shows_what_the_visitor_wore_at_the_desk()
    {
        using var world = new SessionWorld();
        // The felled visitor dropped the hat, the first thing to fall, and still holds the briefcase.
        var look = VisitorLook.Of(Visitor(world, "F glasses hat tie briefcase dropped weapon"));
        // Hat is expected to be false although the visitor was created with one, because the
        // likeness follows what is still worn after the drop and not the original traits.
        Assert.Equal((true, true, false, true, true), (look.Female, look.Glasses, look.Hat, look.Tie, look.Briefcase));
        Assert.True(look.Weapon);
        // A hidden weapon stays out of the likeness, so the picture does not give away what the
        // guard could not see. The row's reason text does name it.
        Assert.False(VisitorLook.Of(Visitor(world, "M hidden")).Weapon);
    }

    [Fact]
    public void A_won_level_reports_every_visitor_keeps_its_best_and_scrolls_by_key_and_wheel()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(3);
        var level = world.Level;
        // Set to the number of judgements raised below, so that the eighth one completes the level
        // and the win panel can follow.
        level.peopleToCheck = 8;
        level.tempratureRule = TempratureRule.TempRule;
        var visitors = new List<AI_Info>();
        for (var i = 0; i < 8; i++)
        {
            // Index 2 becomes the third visitor, whose 103 degrees breaks the limit of 100. This
            // is the row checked by its reason, and later the one at the top after scrolling.
            var ai = Visitor(world, i == 2 ? "M t=103" : "M");
            level.Check_Rules(ai);
            visitors.Add(ai);
        }

        // Everyone is let in: seven right, and one wrong for the feverish visitor.
        foreach (var ai in visitors)
        {
            // Since the verdict is always to let in, the mistake flag reduces to !acceptable_AI:
            // false for seven visitors and true for the third. Raising the event reaches the
            // report through the hub, with no direct call to Add.
            GameEvents.Of(world.Runtime).RaiseJudged(new Judgement(ai, true, !ai.acceptable_AI, ai.brokenRule));
        }

        var report = gm.shiftReport!;
        Assert.Equal(8, report.Rows.Count);
        Assert.Equal(7, report.RightCount);
        Assert.Equal("Temp 103° — rule Temp Less Than 100", report.Rows[2].Reason);

        // The win panel does not have to open at once after the last judgement; it must be open by
        // 2.1 seconds.
        world.Runner.RunSeconds(2.1f);
        Assert.True(gm.levelWinPanel!.ActiveSelf);
        var view = gm.levelWinPanel.GetComponentInChildren<ShiftReportView>()!;
        Assert.Equal(0, view.first);
        Assert.Equal("Visitor 1", view.slots[0].title.Value);
        Assert.Contains("of 8 judged right", view.summary!.Value, StringComparison.Ordinal);
        Assert.Contains("Up/Down or wheel", view.position!.Value, StringComparison.Ordinal);

        Tap(world, Key.Down);
        Tap(world, Key.Down);
        // The third tap has no effect: the top row goes 0, 1, 2 and stays at 2, where Visitors 3
        // to 8 remain from the top slot down.
        Tap(world, Key.Down);
        Assert.Equal(2, view.first);
        Assert.Equal("Visitor 3", view.slots[0].title.Value);
        // A positive scroll moves the list up one row, so the top goes from Visitor 3 back to
        // Visitor 2.
        world.Runtime.Input.Scroll = 1f;
        world.Runner.RunFrames(1);
        world.Runtime.Input.BeginFrame();
        Assert.Equal("Visitor 2", view.slots[0].title.Value);

        // Winning stored this pair, right calls and visitors judged, under the 1-based level
        // number 3.
        Assert.Equal((7, 8), LevelBest.Read(world.Settings, 3));

        // A worse shift later leaves the best alone; a perfect one replaces it.
        Assert.False(LevelBest.Keep(world.Settings, 3, 6, 8));
        // Keep returns whether it replaced the stored result: 6 of 8 is below the stored 7 and is
        // refused, 8 of 8 is above it and is written.
        Assert.True(LevelBest.Keep(world.Settings, 3, 8, 8));
        Assert.Equal((8, 8), LevelBest.Read(world.Settings, 3));
    }

    /// <summary>
    /// Presses a key for exactly one frame. BeginFrame before the tap drops input left from
    /// earlier, and BeginFrame after it keeps this tap from being read again by a later frame.
    /// </summary>
    private static void Tap(SessionWorld world, Key key)
    {
        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(key);
        world.Runner.RunFrames(1);
        world.Runtime.Input.BeginFrame();
    }
}
