using DoorDuty.Desktop.Rendering;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Tests;

public class StaticSceneryTests
{
    // Every frame asks the scenery whether to bake again; in a scene whose renderers keep changing (the registry's
    // version moves each frame) that question must still cost nothing.
    [Fact]
    public void Asking_every_frame_whether_to_bake_again_allocates_nothing()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("Moving", scene =>
        {
            for (var i = 0; i < 5; i++)
            {
                scene.CreateObject("Box").AddComponent<MeshRenderer>(r => r.Shape = PrimitiveShape.Cube);
            }
        });
        runtime.Scenes.LoadScene("Moving");
        runtime.Step(1f / 60f);
        var scene = runtime.Scenes.ActiveScene;
        var renderers = RenderWorld.For(runtime).Renderers;
        using var scenery = new StaticScenery();
        scenery.Refresh(scene, renderers, 1, SceneLight.Default);
        scenery.Refresh(scene, renderers, 2, SceneLight.Default);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var version = 3; version < 200; version++)
        {
            scenery.Refresh(scene, renderers, version, SceneLight.Default);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
