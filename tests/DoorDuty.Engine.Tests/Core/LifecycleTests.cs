/*
 * Checks the order in which the runtime calls component hooks, and what activation, destruction,
 * exceptions and templates do to that order. Most tests attach Recorder components that write to
 * one shared journal, step the runtime and compare the journal with the expected list.
 * ActionBehaviour stands in where a test needs its own code to run inside an update. Awake and
 * OnEnable can come before the first step, while Start and Update need one.
 */
namespace DoorDuty.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private static (Runtime Runtime, List<string> Journal) SceneOfThree()
    {
        var runtime = new Runtime();
        var journal = new List<string>();
        runtime.Scenes.Register("Hall", scene =>
        {
            foreach (var label in new[] { "a", "b", "c" })
            {
                var go = scene.CreateObject(label);
                go.AddComponent<Recorder>().Label = label;
                go.GetComponent<Recorder>()!.Journal = journal;
            }
        });
        // The scene is built and its components are awake when this returns, so callers find six
        // entries in the journal before any step.
        runtime.Scenes.LoadScene("Hall");
        return (runtime, journal);
    }

    [Fact]
    public void Every_awake_of_a_scene_runs_before_any_start_and_start_before_the_first_update()
    {
        var (runtime, journal) = SceneOfThree();
        // The builder set Label and Journal after AddComponent: Awake must see them.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable"], journal);

        runtime.Step(1f / 60f);
        // The journal is not cleared in between, so the full list also shows that the step does
        // not repeat Awake or OnEnable.
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable", "a.Start", "b.Start", "c.Start", "a.Update", "b.Update", "c.Update"],
            journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_again()
    {
        var runtime = new Runtime();
        var journal = new List<string>();
        var parent = runtime.CreateObject("parent");
        var child = parent.CreateChild("child");
        child.AddComponent<Recorder>(r => { r.Label = "child"; r.Journal = journal; });
        runtime.Step(1f / 60f);
        // Drops the hooks of the first frame, so that only those caused by the switching below
        // remain.
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched; only its state within the hierarchy follows the
        // parent. That is why it comes back when the parent does.
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        runtime.Step(1f / 60f);

        // Start is not called again on reactivation. Update is missing because Recorder writes
        // only its first one.
        Assert.Equal(["child.OnDisable", "child.OnEnable"], journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_when_the_object_first_becomes_active()
    {
        var runtime = new Runtime();
        var journal = new List<string>();
        var go = runtime.CreateObject("sleeper");
        go.SetActive(false);
        go.AddComponent<Recorder>(r => { r.Label = "s"; r.Journal = journal; });
        // Even a full frame must not wake a component whose object is inactive.
        runtime.Step(1f / 60f);
        Assert.Empty(journal);

        go.SetActive(true);
        runtime.Step(1f / 60f);
        Assert.Equal(["s.Awake", "s.OnEnable", "s.Start", "s.Update"], journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var runtime = new Runtime();
        var journal = new List<string>();
        var victim = runtime.CreateObject("victim");
        var child = victim.CreateChild("child");
        child.AddComponent<Recorder>(r => { r.Label = "child"; r.Journal = journal; });
        var killer = runtime.CreateObject("killer").AddComponent<ActionBehaviour>();
        var seenAliveInFrame = false;
        killer.OnUpdate = () =>
        {
            runtime.Destroy(victim);
            // Read inside the update, between the request and the end of the frame: the object
            // still counts as alive, but a search by name passes over it.
            seenAliveInFrame = victim.IsAlive && runtime.Find("victim") is null;
            // Clears the callback so that Destroy is requested only once.
            killer.OnUpdate = null;
        };

        runtime.Step(1f / 60f);

        Assert.True(seenAliveInFrame, "during the frame the object is still alive but no longer found");
        Assert.False(victim.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(GameObject.Alive(child));
        // Destroying the parent reaches the child's components as well.
        Assert.Contains("child.OnDestroy", journal);
        Assert.DoesNotContain(runtime.Scenes.ActiveScene.RootObjects, o => o.Name == "victim");
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        var runtime = new Runtime();
        var thrower = runtime.CreateObject("thrower").AddComponent<ActionBehaviour>();
        thrower.OnUpdate = () => throw new InvalidOperationException("boom");
        // Created after the thrower, so its update comes later in the same frame and would be lost
        // if the exception ended the frame.
        var counter = runtime.CreateObject("counter").AddComponent<ActionBehaviour>();
        var count = 0;
        counter.OnUpdate = () => count++;

        new ScenarioRunner(runtime).RunFrames(3);

        Assert.Equal(3, count);
        // One error for each of the three frames: a hook that throws is called again in the next
        // frame.
        Assert.Equal(3, runtime.Log.Count("ActionBehaviour.Update on 'thrower': InvalidOperationException: boom", LogLevel.Error));
    }

    [Fact]
    public void Templates_build_fresh_trees_whose_components_wake_after_the_build()
    {
        var runtime = new Runtime();
        var journal = new List<string>();
        // The builder runs once for each Instantiate, so the two trees share only the journal
        // captured here.
        var template = new Template("Visitor", root =>
        {
            root.AddComponent<Recorder>().Label = "body";
            root.GetComponent<Recorder>()!.Journal = journal;
            root.CreateChild("Hat").Transform.LocalPosition = new System.Numerics.Vector3(0, 2, 0);
        });
        runtime.Resources.Register("Visitors/Man", template);

        var a = runtime.Instantiate(runtime.Resources.Load("Visitors/Man")!, new System.Numerics.Vector3(5, 0, 0), System.Numerics.Quaternion.Identity);
        var b = runtime.Instantiate(template);

        Assert.NotSame(a, b);
        Assert.Equal("Visitor", a.Name);
        // The hat's local offset (0, 2, 0) is added to the root's position (5, 0, 0).
        Assert.Equal(new System.Numerics.Vector3(5, 2, 0), a.Transform.Find("Hat")!.Position);
        // The label is set after AddComponent, so an Awake that ran during the build would have
        // written "?" and not "body".
        Assert.Equal(["body.Awake", "body.OnEnable", "body.Awake", "body.OnEnable"], journal);
        Assert.Null(runtime.Resources.Load("Visitors/Nobody"));
    }
}
