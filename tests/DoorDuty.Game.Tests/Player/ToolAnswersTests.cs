/*
 * Checks the words the game gives back when tools are picked up, aimed and used on the visitor on
 * the spot. The first test alternates the hammer and the water gun to follow strike counts and
 * first-time hints through the notice. The second reads the crosshair text with full hands, then
 * compares the metal detector's notice with the result worked out from the visitor.
 */
using DoorDuty.Game.Player;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Player;

/// <summary>The tools say what they do: the strike count, the first-time hint, the drop-first line, the sweep's answer.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ToolAnswersTests
{
    /// <summary>
    /// Aims afresh before each press and then runs 1 s, so that the strike has landed and its
    /// notice is up when the caller reads it.
    /// </summary>
    private static void Use(GuardPost post)
    {
        post.AimAt(post.Inspected.GameObject);
        Assert.True(post.Manager.task_Button!.Press(), "the task button takes the press");
        post.Runner.RunSeconds(1f);
    }

    [Fact]
    public void Each_rough_tool_counts_its_own_strikes_on_each_visitor_and_shows_the_count()
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        var visitor = post.Inspected;

        post.PickUp(ToolCatalog.Hammer);
        Assert.Equal(PlayerInfo.RoughToolHint(ToolCatalog.Row(ToolCatalog.Hammer)), post.Manager.notice!.Current);
        Use(post);
        Assert.Equal("Hammer  1/3", post.Manager.notice.Current);
        Use(post);
        // The visitor's hits and the count in the notice have to agree.
        Assert.Equal((2, "Hammer  2/3"), (visitor.hits, post.Manager.notice.Current));

        // Another tool starts its own count on the same visitor.
        Assert.True(post.Manager.dropObject_Button!.Press());
        post.Runner.RunSeconds(1f);
        post.PickUp(ToolCatalog.WaterGun);
        Use(post);
        // The hammer's two strikes do not carry over: hits reads 1 for the water gun, not 3.
        Assert.Equal((1, "Water Gun  1/3"), (visitor.hits, post.Manager.notice.Current));

        // The hint comes once per tool: the hammer held again says nothing new.
        Assert.True(post.Manager.dropObject_Button!.Press());
        // Long enough for the water gun's notice to go, so an empty notice after the pick-up
        // proves that no hint came.
        post.Runner.RunSeconds(5f);
        post.PickUp(ToolCatalog.Hammer);
        Assert.Equal(string.Empty, post.Manager.notice.Current);
        Use(post);
        Use(post);
        Use(post);
        Assert.Equal("Hammer  3/3 — knocked down", post.Manager.notice.Current);
    }

    [Fact]
    public void Full_hands_over_another_tool_say_Q_drops_first_the_scanner_keeps_the_crosshair_and_a_sweep_answers()
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();

        post.PickUp(ToolCatalog.Scanner);
        Assert.True(post.Player.pointerImage!.GameObject.ActiveSelf, "the crosshair stays with the scanner");
        post.AimAt(post.TableTool(ToolCatalog.Thermometer));
        Assert.Equal("Q drops the Scanner", post.Player.pointerText!.Value);
        post.AimAt(post.Inspected.GameObject);
        // The drop-first line belongs to table tools only; over a visitor the scanner is simply in
        // use.
        Assert.NotEqual("Q drops the Scanner", post.Player.pointerText.Value);

        Assert.True(post.Manager.dropObject_Button!.Press());
        post.Runner.RunSeconds(1f);
        post.PickUp(ToolCatalog.MetalDetector);
        post.AimAt(post.Inspected.GameObject);
        Assert.Equal("E uses the Metal Detector on the visitor", post.Player.pointerText.Value);
        Assert.True(post.Manager.task_Button!.Press());
        // The sweep gets 3 s before its answer is read, where a strike gets 1 s.
        post.Runner.RunSeconds(3f);
        // The expected text is computed from this same visitor, so the check holds whatever the
        // visitor carries.
        Assert.Equal(RayCastHandler.SweepResult(post.Inspected), post.Manager.notice!.Current);
        Assert.StartsWith("Metal Detector: ", post.Manager.notice.Current, StringComparison.Ordinal);
    }
}
