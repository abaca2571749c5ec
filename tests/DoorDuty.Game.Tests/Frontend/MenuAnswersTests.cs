using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

/// <summary>The menu finishes its answers: every level has a key, a locked one says what opens it, and CONTINUE carries on.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MenuAnswersTests
{
    private static void Tap(MenuWorld world, Key key)
    {
        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(key);
        world.Runner.RunFrames(1);
        world.Runtime.Input.BeginFrame();
    }

    [Fact]
    public void Every_level_of_the_twenty_has_a_key_ten_at_a_time_and_a_locked_one_says_what_unlocks_it()
    {
        using var world = new MenuWorld(s =>
        {
            s.SetInt(StaticVariables.NormalLevelLockFrom, 13);
            s.SetInt(StaticVariables.TutorialComplete, 1);
        });
        Tap(world, Key.L);
        var pages = world.Menu.levelSelectionPanel!.GetComponentInChildren<LevelKeyPages>(true)!;
        Button LevelButton(int level) => world.Menu.levelButtons[level - 1]!.GetComponent<Button>()!;

        // The list opens on the page of the furthest level unlocked, 14; Tab turns the keys to the other ten.
        Assert.Equal(1, pages.Page);
        var keyed = new Dictionary<int, Key>();
        for (var page = 0; page < 2; page++)
        {
            Tap(world, Key.Tab);
            var onPage = new HashSet<Key>();
            for (var level = 1; level <= 20; level++)
            {
                var key = LevelButton(level).Shortcut.Key;
                if (key != Key.None)
                {
                    Assert.True(onPage.Add(key), "one key, one level on a page");
                    Assert.True(keyed.TryAdd(level, key), "level " + level + " keyed on one page only");
                }
            }
        }

        Assert.Equal(20, keyed.Count);
        Assert.Equal(Key.Digit0, keyed[10]);
        Assert.Equal(Key.Digit0, keyed[20]);
        Assert.Equal(1, pages.Page);

        // A locked level answers its key and its click with what unlocks it, and starts nothing.
        Tap(world, Key.Digit7);
        Assert.Equal("Win level 16 to unlock level 17", world.Menu.notice!.Current);
        LevelButton(18).GetComponent<LockedAnswer>()!.OnPointerDown(null!);
        Assert.Equal("Win level 17 to unlock level 18", world.Menu.notice.Current);
        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);

        // Level 14 is on the same page's 4.
        Tap(world, Key.Digit4);
        world.Runner.RunUntil(() => world.ActiveScene == StaticVariables.GamePlayScene, 600, "level 14");
        Assert.Equal(14, GamePlayManager.instance!.currentLevel);
    }

    [Theory]
    [InlineData(0, false, 0)] // a fresh start: PLAY starts level 1 as it always has
    [InlineData(3, false, 4)] // levels 1-3 won: CONTINUE starts level 4
    [InlineData(19, false, 20)]
    [InlineData(19, true, 0)] // every level won
    public void Continue_starts_the_first_level_not_yet_won(int lockFrom, bool allWon, int expected)
    {
        using var world = new MenuWorld(s =>
        {
            s.SetInt(StaticVariables.NormalLevelLockFrom, lockFrom);
            s.SetInt(StaticVariables.TutorialComplete, 1);
            if (allWon)
            {
                s.SetInt(EndlessBest.UnlockedKey, 1);
            }
        });
        var button = world.Menu.mainMenuPanel!.Transform.Find("Continue_Button")!.GameObject;
        Assert.Equal(expected, world.Menu.ContinueLevel);
        Assert.Equal(expected > 0, button.ActiveSelf);
        if (expected == 0)
        {
            return;
        }

        Assert.Equal("CONTINUE " + expected, button.GetComponentInChildren<Text>(true)!.Value);
        Tap(world, Key.C);
        world.Runner.RunUntil(() => world.ActiveScene == StaticVariables.GamePlayScene, 600, "the level to carry on");
        Assert.Equal(expected, GamePlayManager.instance!.currentLevel);
    }
}
