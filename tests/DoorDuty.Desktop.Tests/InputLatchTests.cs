using DoorDuty.Desktop.Input;
using DoorDuty.Engine.Input;

namespace DoorDuty.Desktop.Tests;

public class InputLatchTests
{
    private readonly InputLatch _latch = new();
    private readonly InputState _state = new();

    private void Frame(bool down, bool queued)
    {
        _state.BeginFrame();
        _latch.Key(_state, Key.E, down, queued);
    }

    [Fact]
    public void A_tap_between_two_frames_is_one_press_and_one_release()
    {
        Frame(down: false, queued: true);
        Assert.True(_state.WasPressed(Key.E));
        Assert.True(_state.WasReleased(Key.E));
        Assert.False(_state.IsHeld(Key.E));
        Frame(down: false, queued: false);
        Assert.False(_state.WasPressed(Key.E));
    }

    [Fact]
    public void A_held_key_presses_once_then_releases()
    {
        Frame(down: true, queued: true);
        Assert.True(_state.WasPressed(Key.E) && _state.IsHeld(Key.E));
        Frame(down: true, queued: false);
        Assert.False(_state.WasPressed(Key.E));
        Assert.True(_state.IsHeld(Key.E));
        Frame(down: false, queued: false);
        Assert.True(_state.WasReleased(Key.E));
        Assert.False(_state.IsHeld(Key.E));
    }

    [Fact]
    public void A_key_released_and_pressed_again_inside_one_frame_presses_again()
    {
        Frame(down: true, queued: true);
        Frame(down: true, queued: true);
        Assert.True(_state.WasPressed(Key.E));
    }

    [Fact]
    public void A_click_inside_one_frame_is_a_press_and_a_release()
    {
        _state.BeginFrame();
        _latch.Pointer(_state, PointerButton.Left, downNow: false, pressedEdge: true);
        Assert.True(_state.WasPointerPressed());
        Assert.True(_state.WasPointerReleased());
        Assert.False(_state.IsPointerHeld());
    }

    [Fact]
    public void Losing_focus_releases_what_was_held()
    {
        Frame(down: true, queued: true);
        _latch.Pointer(_state, PointerButton.Left, downNow: true, pressedEdge: true);
        _state.BeginFrame();
        _latch.ReleaseAll(_state);
        Assert.True(_state.WasReleased(Key.E));
        Assert.True(_state.WasPointerReleased());
        Assert.False(_state.IsHeld(Key.E) || _state.IsPointerHeld());
    }

    [Fact]
    public void Every_key_maps_to_raylib_and_back_with_a_label()
    {
        foreach (var k in KeyMap.AllKeys)
        {
            Assert.Equal(k, KeyMap.FromRaylib((int)KeyMap.ToRaylib(k)));
            Assert.False(string.IsNullOrEmpty(KeyMap.Label(k)));
        }
    }
}
