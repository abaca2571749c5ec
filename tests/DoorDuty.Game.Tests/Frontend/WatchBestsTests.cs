/*
 * Drives the menu by key presses to check that W switches the level list between playing levels
 * and watching kept replays. A stub library records which replays were asked for, and the scene
 * name shows whether a level was started.
 */
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

[Collection(GameStateCollection.Name)]
public sealed class WatchBestsTests
{
    private sealed class Library : IReplayLibrary
    {
        public List<int> Watched { get; } = [];

        /// <summary>
        /// Only level 2 and the endless mode have a replay, so level 3 can serve as the missing
        /// case.
        /// </summary>
        public bool HasBest(int level) => level is 2 or IReplayLibrary.Endless;

        public bool WatchBest(int level)
        {
            Watched.Add(level);
            return true;
        }
    }

    private static void Tap(MenuWorld world, Key key)
    {
        // The first frame sees the key press, and the second runs after the input has moved on, so
        // pressing the same key again counts as a new press.
        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(key);
        world.Runner.RunFrames(1);
        world.Runtime.Input.BeginFrame();
        world.Runner.RunFrames(1);
    }

    private static string Text(MenuWorld world, string name) => world.Runtime.Find(name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void W_turns_the_level_list_to_watching_the_kept_bests_and_back_to_playing()
    {
        var library = new Library();
        using var world = new MenuWorld(s =>
        {
            s.SetInt(StaticVariables.TutorialComplete, 1);
            s.SetInt(StaticVariables.NormalLevelLockFrom, 5);
            s.SetInt(DoorDuty.Game.Session.EndlessBest.UnlockedKey, 1);
        });
        world.Runtime.Services.Register<IReplayLibrary>(library);
        Tap(world, Key.L);
        Tap(world, Key.W);
        Assert.Equal(("★ WATCH", string.Empty), (Text(world, "Best_2"), Text(world, "Best_3")));

        // A level with a kept best is watched and the menu stays; one without says so.
        Tap(world, Key.Digit2);
        Tap(world, Key.Digit3);
        Assert.Equal([2], library.Watched);
        Assert.Equal("No replay of level 3 is kept yet: win it in the window", world.Menu.notice!.Current);
        // Gives a level started by mistake time to replace the menu.
        world.Runner.RunFrames(90);
        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);

        // The endless page watches the best shift.
        Tap(world, Key.E);
        Tap(world, Key.W);
        Assert.Equal([2, IReplayLibrary.Endless], library.Watched);
        Tap(world, Key.Escape);

        // W again, and the buttons play.
        Tap(world, Key.W);
        Assert.Equal(string.Empty, Text(world, "Best_2"));
        Tap(world, Key.Digit2);
        world.Runner.RunSeconds(3f);
        Assert.NotEqual(StaticVariables.MainMenuScene, world.ActiveScene);
        // The list is unchanged, so this press of 2 started the level without asking for its
        // replay.
        Assert.Equal([2, IReplayLibrary.Endless], library.Watched);
    }
}
