/*
 * Drives a first-person player by setting look and move input directly and running frames. Yaw
 * turns the player object, while pitch tilts only its camera child. Positive yaw is to the left
 * and positive pitch looks down, so the expected values often carry the opposite sign to the
 * input. Input, marker views and poses set from elsewhere are taken up by running a frame, whereas
 * LookAt acts at once.
 */
using System.Numerics;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Engine.Tests.Helpers;

public sealed class FirstPersonControllerTests
{
    /// <summary>
    /// The controller is never handed the camera, so it has to find it among the player's children.
    /// The camera is therefore in place before the controller is added.
    /// </summary>
    private static (Runtime Runtime, FirstPersonController Player, Transform Camera) MakePlayer()
    {
        var runtime = new Runtime();
        var player = runtime.CreateObject("player");
        var camera = player.CreateChild("camera");
        camera.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        camera.AddComponent<Camera>();
        var controller = player.AddComponent<FirstPersonController>();
        return (runtime, controller, camera.Transform);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void With_controllerOn_false_neither_look_nor_walking_moves_the_player()
    {
        var (runtime, player, camera) = MakePlayer();
        var runner = new ScenarioRunner(runtime);
        runtime.Input.LookDelta = new Vector2(100, 40);
        runtime.Input.Move = new Vector2(0, 1);
        player.controllerOn = false;

        runner.RunFrames(30);

        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Equal(Quaternion.Identity, player.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, camera.LocalRotation);

        // Back on: 100 px right at 0.15 degrees per pixel turns 15 degrees right; 40 px down looks 6 degrees down.
        runtime.Input.Move = Vector2.Zero;
        player.controllerOn = true;
        runner.RunFrames(1);
        // Running frames does not use up LookDelta: the value set before the first 30 frames is
        // what turned the view just now. BeginFrame clears it; otherwise the player would turn
        // another 15 degrees in each of the following frames.
        runtime.Input.BeginFrame();
        // Turning right lowers the yaw, so 15 degrees right of 0 is read as 345.
        Assert.Equal(345f, player.Yaw, 3);
        Assert.Equal(6f, player.Pitch, 3);
        var heading = new Vector3(MathF.Sin(15f * MathUtil.Deg2Rad), 0, -MathF.Cos(15f * MathUtil.Deg2Rad));
        AssertNear(heading, player.Transform.Forward);
        Assert.Equal(-MathF.Sin(6f * MathUtil.Deg2Rad), camera.Forward.Y, 4);

        runtime.Input.Move = new Vector2(0, 1);
        runner.RunFrames(60);
        var walked = player.Transform.Position;
        // One second of walking covers about 3 units.
        Assert.InRange(walked.Length(), 2.9f, 3.01f);
        AssertNear(heading, Vector3.Normalize(walked));

        // The player is now near x 0.78, z -2.9. Two more seconds straight on would end near z
        // -8.7, so z must be held at -3.5, while x may still grow up to its own bound of 1.
        player.SetMovementBounds(new Vector3(-1, 0, -3.5f), new Vector3(1, 0, 3.5f));
        runner.RunFrames(120);
        Assert.Equal(-3.5f, player.Transform.Position.Z, 5);
        Assert.InRange(player.Transform.Position.X, 0.7f, 1f);
    }

    /// <summary>
    /// At 0.15 degrees per pixel, 1000 px would be 150 degrees and is cut to 75, or to -15 the
    /// other way. 100 px gives 15, and inverting the look flips the sign.
    /// </summary>
    [Theory]
    [InlineData(1000f, false, 75f)]
    [InlineData(-1000f, false, -15f)]
    [InlineData(100f, false, 15f)]
    [InlineData(100f, true, -15f)]
    public void Pitch_stays_within_its_limits(float lookDown, bool invert, float expected)
    {
        var (runtime, player, camera) = MakePlayer();
        player.SetPitchLimits(-15f, 75f);
        player.InvertLook = invert;
        runtime.Input.LookDelta = new Vector2(0, lookDown);

        new ScenarioRunner(runtime).RunFrames(1);

        Assert.Equal(expected, player.Pitch, 3);
        Assert.Equal(-MathF.Sin(expected * MathUtil.Deg2Rad), camera.Forward.Y, 4);
        Assert.Equal(Quaternion.Identity, player.Transform.Rotation);
    }

    [Fact]
    public void Reinitialize_turns_the_view_to_a_marker_on_the_next_look_update_while_on()
    {
        var (runtime, player, camera) = MakePlayer();
        player.SetPitchLimits(-15f, 75f);
        var marker = runtime.CreateObject("playerPos_Facing_AI");
        marker.Transform.EulerAngles = new Vector3(0, 90, 0);
        var eye = marker.CreateChild("eye");
        // A negative X angle tilts the eye down, so this has to arrive as a Pitch of +30.
        eye.Transform.LocalEulerAngles = new Vector3(-30, 0, 0);
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(1);

        player.controllerOn = false;
        player.Reinitialize(marker.Transform, eye.Transform);
        // While the controller is off the requested view is neither applied nor lost; it stays
        // pending however many frames pass.
        runner.RunFrames(5);
        Assert.Equal(Quaternion.Identity, player.Transform.Rotation);
        Assert.True(player.HasPendingView);

        player.controllerOn = true;
        runner.RunFrames(1);
        Assert.Equal(90f, player.Yaw, 3);
        Assert.Equal(30f, player.Pitch, 3);
        AssertNear(marker.Transform.Forward, player.Transform.Forward);
        // The eye is a child of the marker, so its forward combines both angles. The camera
        // matches it only if yaw and pitch were both taken over.
        AssertNear(eye.Transform.Forward, camera.Forward);

        // A view below the limit is clamped to it.
        player.Reinitialize(Quaternion.Identity, MathUtil.FromEulerDegrees(-85, 0, 0));
        // The -85 degree tilt asks for a Pitch of 85, above the limit of 75.
        runner.RunFrames(1);
        Assert.Equal(75f, player.Pitch, 3);

        // A pose set by someone else is taken over, not overwritten.
        player.Transform.EulerAngles = new Vector3(0, 180, 0);
        runner.RunFrames(1);
        Assert.Equal(180f, player.Yaw, 3);
        AssertNear(new Vector3(0, 0, 1), player.Transform.Forward);

        // The target is as high as the camera, 1.6, so the pitch is 0. It lies along +X, to the
        // right of the starting direction, which is yaw 270. No frame is run before the checks.
        player.LookAt(new Vector3(5, 1.6f, 0));
        Assert.Equal(270f, player.Yaw, 3);
        Assert.Equal(0f, player.Pitch, 3);
        AssertNear(new Vector3(1, 0, 0), camera.Forward);
    }
}
