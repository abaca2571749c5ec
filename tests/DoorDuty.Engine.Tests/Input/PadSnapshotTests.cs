using System.Numerics;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Engine.Tests.Input;

/// <summary>The pad's part of the input snapshot: the dead zone, the walk from keys and stick, and who played last.</summary>
public sealed class PadSnapshotTests
{
    [Theory]
    [InlineData(0.15f, 0f, 0.2f, 0f, 0f)] // resting inside the zone
    [InlineData(0.2f, 0f, 0.2f, 0f, 0f)] // on its edge
    [InlineData(0.6f, 0f, 0.2f, 0.5f, 0f)] // halfway past it
    [InlineData(1f, 0f, 0.2f, 1f, 0f)] // full lean
    [InlineData(0f, -1f, 0f, 0f, -1f)] // no zone at all
    [InlineData(0.3f, 0.3f, 0.5f, 0f, 0f)] // a diagonal inside a wide zone
    [InlineData(0.8f, 0.6f, 0.5f, 0.8f, 0.6f)] // a full diagonal keeps its direction and reads 1
    [InlineData(float.NaN, 0f, 0.2f, 0f, 0f)] // a broken reading is no lean
    public void A_stick_counts_only_past_its_dead_zone_rescaled_from_its_edge(float x, float y, float zone, float ex, float ey)
    {
        var input = new InputState { PadDeadZone = zone, PadLeftStick = new Vector2(x, y), PadRightStick = new Vector2(x, y) };
        Assert.Equal(ex, input.PadWalk.X, 3);
        Assert.Equal(ey, input.PadWalk.Y, 3);
        Assert.Equal(input.PadWalk, input.PadLook);
    }

    [Fact]
    public void The_walk_follows_the_walk_bindings_the_driver_s_move_and_the_stick_and_never_exceeds_one()
    {
        var input = new InputState();
        input.PressKey(Key.W);
        Assert.Equal(new Vector2(0f, 1f), input.Walk);
        input.PressKey(Key.D);
        Assert.Equal(1f, input.Walk.Length(), 4);

        // Moved: W no longer walks, I does; a mouse button can walk too.
        input.SetWalkBindings(Key.I, InputBinding.OfPointer(PointerButton.Right), Key.K, default, Key.J, default, Key.L, default);
        input.ReleaseKey(Key.D);
        Assert.Equal(Vector2.Zero, input.Walk);
        input.PressPointer(PointerButton.Right);
        Assert.Equal(new Vector2(0f, 1f), input.Walk);
        input.ReleasePointer(PointerButton.Right);

        input.PadLeftStick = new Vector2(-1f, 0f);
        input.Move = new Vector2(0f, -1f);
        Assert.Equal(1f, input.Walk.Length(), 4);
        Assert.True(input.Walk.X < 0f && input.Walk.Y < 0f);
    }

    [Theory]
    [InlineData("pad button", InputDevice.Pad)]
    [InlineData("stick", InputDevice.Pad)]
    [InlineData("resting stick", InputDevice.Keyboard)]
    [InlineData("key", InputDevice.Keyboard)]
    [InlineData("click", InputDevice.Keyboard)]
    [InlineData("mouse look", InputDevice.Keyboard)]
    [InlineData("nothing", InputDevice.Pad)]
    public void The_device_last_used_is_the_one_touched_this_frame_or_else_the_one_before(string touch, InputDevice expected)
    {
        var runtime = new Runtime();
        var input = runtime.Input;
        input.LastDevice = touch == "nothing" ? InputDevice.Pad : touch is "pad button" or "stick" ? InputDevice.Keyboard : InputDevice.Pad;
        switch (touch)
        {
            case "pad button": input.TapPad(PadButton.FaceDown); break;
            case "stick": input.PadRightStick = new Vector2(0f, 0.5f); break;
            case "resting stick": input.PadRightStick = new Vector2(0f, 0.1f); input.TapKey(Key.Space); break;
            case "key": input.TapKey(Key.E); break;
            case "click": input.PressPointer(); break;
            case "mouse look": input.LookDelta = new Vector2(3f, 0f); break;
        }

        runtime.Step(1f / 60f);
        Assert.Equal(expected, input.LastDevice);
    }

    [Theory]
    [InlineData(false, 1f, 0f, -30f, 0f)] // stick right turns right
    [InlineData(false, 0f, 1f, 0f, -30f)] // stick up looks up
    [InlineData(true, 0f, 1f, 0f, 30f)] // inverted: stick up looks down
    [InlineData(false, 0.1f, 0.1f, 0f, 0f)] // inside the dead zone
    public void The_right_stick_turns_the_view_at_its_own_speed_in_real_time(bool invert, float x, float y, float yaw, float pitch)
    {
        var runtime = new Runtime();
        var player = runtime.CreateObject("player");
        player.CreateChild("camera").AddComponent<Camera>();
        var controller = player.AddComponent<FirstPersonController>(c =>
        {
            c.PadLookSpeed = 60f;
            c.InvertPadLook = invert;
        });
        runtime.Time.TimeScale = 2f;
        runtime.Input.PadRightStick = new Vector2(x, y);

        // Half a second of real time at 60 degrees a second, whatever the game's speed.
        new ScenarioRunner(runtime).RunFrames(30);

        Assert.Equal(yaw, MathUtil.DeltaAngle(0f, controller.Yaw), 2);
        Assert.Equal(pitch, controller.Pitch, 2);
    }
}
