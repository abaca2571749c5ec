/*
 * Checks how InputLatch turns raw polls into the press, hold and release that InputState reports
 * for one frame. Each simulated frame calls BeginFrame first, which drops the last frame's presses
 * and releases, and then feeds the latch. The latch carries knowledge from frame to frame, so the
 * order of calls within a test matters. xUnit makes a new instance for each test and each data
 * row, so latch and state start fresh.
 */
using DoorDuty.Desktop.Input;
using DoorDuty.Engine.Input;

namespace DoorDuty.Desktop.Tests;

public class InputLatchTests
{
    private readonly InputLatch _latch = new();
    private readonly InputState _state = new();

    /// <summary>
    /// Plays one frame for the E key: down is the key's level after the poll, queued says whether a
    /// press was reported since the last frame.
    /// </summary>
    private void Frame(bool down, bool queued)
    {
        _state.BeginFrame();
        _latch.Key(_state, Key.E, down, queued);
    }

    [Fact]
    public void A_tap_between_two_frames_is_one_press_and_one_release()
    {
        // The key is already up again, so the queued press is the only trace of the tap; going by
        // the level alone would lose it.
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
        // The level is down in both frames, as in a plain hold. Only the queued press tells the
        // second press apart.
        Frame(down: true, queued: true);
        Assert.True(_state.WasPressed(Key.E));
    }

    [Fact]
    public void A_click_inside_one_frame_is_a_press_and_a_release()
    {
        _state.BeginFrame();
        // An edge from the poll counts at once, even with the button already up, and gives both
        // press and release in this frame.
        _latch.Pointer(_state, PointerButton.Left, downNow: false, pressedEdge: true);
        Assert.True(_state.WasPointerPressed());
        Assert.True(_state.WasPointerReleased());
        Assert.False(_state.IsPointerHeld());
    }

    // Each frame: (button down after the poll, poll saw it go down, presses the display server counted).
    // The answer: in which frames the snapshot shows a press.
    [Theory]
    [InlineData("clicked inside one frame: the poll saw nothing, the server one press", "0,0,1;0,0,0;0,0,0", "-x-")]
    [InlineData("an ordinary click, both streams in step", "1,1,1;0,0,0;0,0,0", "x--")]
    [InlineData("the server's count a frame ahead of the poll", "0,0,1;1,1,0;0,0,0", "-x-")]
    [InlineData("the server's count a frame behind the poll", "1,1,0;0,0,1;0,0,0", "x--")]
    [InlineData("two quick clicks in one long frame, one in step after", "0,0,2;1,1,1;0,0,0", "-xx")]
    [InlineData("no server count at all (another system)", "1,1,0;0,0,0;0,0,0", "x--")]
    public void A_click_lost_inside_one_long_frame_still_presses_once(string what, string frames, string pressed)
    {
        var seen = "";
        foreach (var frame in frames.Split(';'))
        {
            var f = frame.Split(',').Select(int.Parse).ToArray();
            _state.BeginFrame();
            _latch.Pointer(_state, PointerButton.Left, downNow: f[0] == 1, pressedEdge: f[1] == 1, serverPresses: f[2]);
            seen += _state.WasPointerPressed() ? "x" : "-";
            // A press shown while the button is up is a whole tap, so its release must come in the
            // same frame or the button would seem held.
            if (_state.WasPointerPressed() && f[0] == 0)
            {
                Assert.True(_state.WasPointerReleased(), $"{what}: a tap must release too");
            }
        }

        Assert.True(pressed == seen, $"{what}: expected {pressed}, got {seen}");
    }

    [Fact]
    public void Losing_focus_releases_what_was_held()
    {
        Frame(down: true, queued: true);
        _latch.Pointer(_state, PointerButton.Left, downNow: true, pressedEdge: true);
        // The new frame clears the presses made above, so the releases seen below come from
        // ReleaseAll.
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
            // The round trip also catches two keys mapped to one Raylib code, since that code can
            // lead back to only one of them.
            Assert.Equal(k, KeyMap.FromRaylib((int)KeyMap.ToRaylib(k)));
            Assert.False(string.IsNullOrEmpty(KeyMap.Label(k)));
        }
    }
}
