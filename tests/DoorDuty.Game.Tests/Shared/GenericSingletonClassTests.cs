/*
 * Tries out GenericSingletonClass through Keeper, a subclass whose one instance sits in a static
 * field and so outlives the runtime that made it. xUnit builds the test class anew for each test,
 * so the constructor clears that field before each one. The tests then cover scene loads, creation
 * on demand and the replacement of a destroyed instance.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Shared;

[Collection(GameStateCollection.Name)]
public sealed class GenericSingletonClassTests
{
    // The keeper lives in the test assembly, which the game's reset does not cover.
    public GenericSingletonClassTests() => Keeper.ResetStatics();

    /// <summary>A long-lived manager of the kind the game keeps once per run.</summary>
    public sealed class Keeper : GenericSingletonClass<Keeper>
    {
        public int Visits { get; set; }

        internal static void ResetStatics() => instance = null;
    }

    private static Runtime TwoScenesWithAKeeperEach()
    {
        var runtime = GameStatics.NewRuntime();
        runtime.Scenes.Register("First", scene => scene.CreateObject("Keeper").AddComponent<Keeper>());
        runtime.Scenes.Register("Second", scene =>
        {
            scene.CreateObject("Keeper").AddComponent<Keeper>();
            // Only Second holds a Floor, so its absence at the end shows that the scene itself was
            // left while the keeper stayed.
            scene.CreateObject("Floor");
        });
        return runtime;
    }

    [Fact]
    public void The_first_copy_survives_scene_loads_and_the_copy_a_new_scene_brings_is_removed()
    {
        var runtime = TwoScenesWithAKeeperEach();
        runtime.Scenes.LoadScene("First");
        var first = Keeper.instance!;
        first.Visits = 3;
        var runner = new ScenarioRunner(runtime);

        runtime.Scenes.LoadScene("Second");
        // Frames pass after each load before the keepers are counted, so the test does not claim
        // that the extra copy goes at once.
        runner.RunFrames(2);
        runtime.Scenes.LoadScene("First");
        runner.RunFrames(2);

        var keepers = new List<Keeper>();
        runtime.FindObjectsOfType(keepers);
        Assert.Same(first, Assert.Single(keepers));
        Assert.Same(first, Keeper.instance);
        Assert.Equal(3, first.Visits);
        Assert.Equal("DontDestroyOnLoad", first.GameObject.Scene.Name);
        Assert.Null(runtime.Find("Floor"));
    }

    [Fact]
    public void Asking_for_the_instance_when_none_exists_creates_one_named_after_the_type_once()
    {
        var runtime = GameStatics.NewRuntime();
        var made = Keeper.GetInstance(runtime);
        Assert.Equal("Keeper", made.GameObject.Name);
        Assert.Same(made, Keeper.GetInstance(runtime));
        Assert.Same(made, Keeper.Instance);
    }

    [Fact]
    public void A_destroyed_instance_is_replaced_by_a_live_one_found_in_the_scene()
    {
        var runtime = GameStatics.NewRuntime();
        var gone = Keeper.GetInstance(runtime);
        // No frame is run after Destroy, so Instance has to answer null straight away.
        runtime.Destroy(gone.GameObject);
        Assert.Null(Keeper.Instance);

        // No other keeper was put in the scene, so GetInstance has to supply a new one.
        var fresh = Keeper.GetInstance(runtime);
        Assert.NotSame(gone, fresh);
        Assert.True(fresh.IsAlive);
    }
}
