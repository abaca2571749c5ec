/*
 * Checks that the camera shake stands in for vibration when no vibrator is present, and that it
 * runs while the time scale is 0.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Frontend;

namespace DoorDuty.Game.Tests.Frontend;

[Collection(GameStateCollection.Name)]
public sealed class ViewShakeTests
{
    [Fact]
    public void Without_a_vibrator_the_view_shakes_for_the_vibration_even_when_paused_then_settles()
    {
        using var runtime = GameStatics.NewRuntime();
        var runner = new ScenarioRunner(runtime);
        var cam = runtime.CreateObject("Camera");
        cam.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        cam.AddComponent<Camera>();
        runtime.Time.TimeScale = 0f;
        VibratePhone.Attach(runtime);

        VibratePhone.Vibrate(250);
        var moved = 0;
        // Twelve frames are 0.2 seconds at 60 a second, still inside the 250 milliseconds asked
        // for. Eight of them must show an offset, which leaves room for moments near zero; twelve
        // more frames take the time past the end.
        for (var i = 0; i < 12; i++)
        {
            runner.RunFrames(1);
            moved += Vector3.Distance(cam.Transform.LocalPosition, new Vector3(1f, 2f, 3f)) > 1e-4f ? 1 : 0;
            Assert.True(Vector3.Distance(cam.Transform.LocalPosition, new Vector3(1f, 2f, 3f)) <= ViewShake.Amplitude * 1.5f);
        }

        Assert.True(moved >= 8);
        runner.RunFrames(12);
        Assert.True(Vector3.Distance(cam.Transform.LocalPosition, new Vector3(1f, 2f, 3f)) < 1e-5f);
        Assert.Same(runtime.Services.Get<IVibrator>(), runtime.GetSystem<ViewShake>());
    }
}
