/*
 * Checks how the menu's level list leads to the endless shift, both while it is locked and once it
 * is open. Each test seeds the settings through MenuWorld, opens the list with L and then reads
 * the button, note, panels and active scene. Tap sends a key and runs frames, and Find fetches a
 * component by its object's name. The second test goes on into the gameplay scene and back home.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

/// <summary>
/// The tests share static state such as GamePlayManager.instance, so the collection keeps them from
/// running in parallel with its other tests.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class EndlessMenuTests
{
    /// <summary>
    /// A lock value of 19 already offers level 20 for play, yet the shift stays locked because
    /// EndlessBest.UnlockedKey has not been set.
    /// </summary>
    [Fact]
    public void Before_level_twenty_is_won_the_endless_shift_is_shown_locked()
    {
        using var world = new MenuWorld(s => s.SetInt(StaticVariables.NormalLevelLockFrom, 19));
        Tap(world, Key.L);
        var entry = Find<Button>(world, "Endless_Button");
        Assert.False(entry.Interactable);
        Assert.Equal("Win level 20 to unlock", Find<Text>(world, "EndlessNote").Value);

        // Calls the menu directly, past the disabled button: the panel must stay shut, and
        // StartEndless must still leave the menu scene active after 5.2 seconds.
        world.Menu.EndlessPanelEnable(true);
        Assert.False(world.Menu.endlessPanel!.ActiveSelf);
        Assert.True(world.Menu.levelSelectionPanel!.ActiveSelf);
        world.Menu.StartEndless();
        world.Runner.RunSeconds(5.2f);
        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
    }

    [Fact]
    public void After_level_twenty_the_level_list_opens_the_shift_with_its_best_five_and_starts_it()
    {
        using var world = new MenuWorld(s =>
        {
            s.SetInt(StaticVariables.TutorialComplete, 1);
            s.SetInt(EndlessBest.UnlockedKey, 1);
            // The lower score is recorded first, so finding 17 in the top row shows that the table
            // orders by score and not by time of entry.
            EndlessBest.Record(s, 12, new DateTime(2026, 11, 2, 18, 5, 0, DateTimeKind.Local));
            EndlessBest.Record(s, 17, new DateTime(2026, 11, 3, 9, 40, 0, DateTimeKind.Local));
        });
        Tap(world, Key.L);
        Assert.True(Find<Button>(world, "Endless_Button").Interactable);
        Assert.Equal("Best shift 17", Find<Text>(world, "EndlessNote").Value);

        Tap(world, Key.E);
        Assert.True(world.Menu.endlessPanel!.ActiveSelf);
        Assert.False(world.Menu.levelSelectionPanel!.ActiveSelf);
        var table = world.Menu.endlessPanel.GetComponentInChildren<EndlessBestTable>()!;
        Assert.Equal(("17", "3 Nov 2026, 09:40"), (table.scores[0]!.Value, table.dates[0]!.Value));
        Assert.Equal(("12", "2 Nov 2026, 18:05"), (table.scores[1]!.Value, table.dates[1]!.Value));
        // Only two shifts are recorded, so the third row's backing is hidden.
        Assert.False(table.backings[2]!.GameObject.ActiveSelf);

        Tap(world, Key.Enter);
        world.Runner.RunSeconds(5.2f);
        Assert.Equal(StaticVariables.GamePlayScene, world.ActiveScene);
        var gm = GamePlayManager.instance!;
        Assert.True(gm.IsEndless);
        Assert.True(gm.levelInfo!.endlessShift);
        Assert.Equal(EndlessRuleDeck.FirstRules, gm.endlessShift!.Rules.Count);

        // Home leads back to the menu, whose play is the numbered levels again.
        gm.Home_Btn_Function();
        world.Runner.RunSeconds(5.2f);
        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
        Assert.False(EndlessChoice.IsChosen(world.Runtime));
    }

    /// <summary>
    /// The key gets one frame, then a new input frame and a second run let the menu settle before
    /// the test reads it.
    /// </summary>
    private static void Tap(MenuWorld world, Key key)
    {
        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(key);
        world.Runner.RunFrames(1);
        world.Runtime.Input.BeginFrame();
        world.Runner.RunFrames(1);
    }

    /// <summary>
    /// Throws when the object or its component is missing, so a renamed object fails with its name
    /// and not as a null reference.
    /// </summary>
    private static T Find<T>(MenuWorld world, string name)
        where T : Component =>
        world.Runtime.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException("No " + name + ".");
}
