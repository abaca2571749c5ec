using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.UI;

namespace DoorDuty.Desktop.Tests;

public class WindowPresenceTests
{
    [Fact]
    public void A_minimise_and_restore_inside_one_poll_still_pauses_the_game_and_then_brings_it_back()
    {
        var presence = new WindowPresence();
        Assert.False(presence.Frame(focused: true, minimised: false, leftSinceLastLook: false, out _));

        // The window was an icon while no frame ran: the poll shows it focused again, the server says it was left.
        Assert.True(presence.Frame(focused: true, minimised: false, leftSinceLastLook: true, out var present));
        Assert.False(present);
        Assert.True(presence.Paused);
        Assert.True(presence.Frame(focused: true, minimised: false, leftSinceLastLook: false, out present));
        Assert.True(present);
        Assert.False(presence.Paused);

        // A minimise the poll does see pauses once, however many frames it lasts.
        Assert.True(presence.Frame(focused: false, minimised: true, leftSinceLastLook: true, out _));
        Assert.False(presence.Frame(focused: false, minimised: true, leftSinceLastLook: false, out _));
        Assert.False(presence.Frame(focused: true, minimised: true, leftSinceLastLook: false, out _));
        Assert.True(presence.Frame(focused: true, minimised: false, leftSinceLastLook: false, out _));
    }

    // Frames of: captured, player in scene, pointer wanted, focused -> look owed after the frame
    [Theory]
    [InlineData("look;panel;panel;back", true)] // an ad, the review sheet, a dialog or the pause panel came and went
    [InlineData("look;esc;panel;back", true)] // Esc freed it and opened the pause panel; Esc again resumes
    [InlineData("look;away;panel;back", true)] // the window was left: the pause panel waits for the player
    [InlineData("look;esc;back", false)] // Esc where no panel opens: the player chose a free pointer
    [InlineData("back;panel;back", false)] // never captured in this level: a panel closing gives nothing back
    [InlineData("look;taken;back", true)] // a pause panel opened and closed again before the next frame looked
    [InlineData("look;gone;back", true)] // the controller was off for a moment (a flight the view follows)
    [InlineData("look;panel;gone", false)] // the level ended behind the panel: no player to look with
    [InlineData("look;away;panel;unfocused", false)] // the panel closed while the window is still left
    public void Mouse_look_comes_back_by_itself_only_when_a_panel_took_it(string frames, bool owed)
    {
        var look = new LookMemory();
        foreach (var frame in frames.Split(';'))
        {
            switch (frame)
            {
                case "look": look.Frame(captured: true, playerInScene: true, pointerWanted: false, focused: true); break;
                case "taken": look.Frame(captured: true, playerInScene: true, pointerWanted: true, focused: true); break;
                case "panel": look.Frame(captured: false, playerInScene: true, pointerWanted: true, focused: true); break;
                case "esc": look.Frame(captured: false, playerInScene: true, pointerWanted: false, focused: true); break;
                case "away": look.Frame(captured: false, playerInScene: true, pointerWanted: false, focused: false); break;
                case "gone": look.Frame(captured: false, playerInScene: false, pointerWanted: false, focused: true); break;
                case "unfocused": look.Frame(captured: false, playerInScene: true, pointerWanted: false, focused: false); break;
                default: look.Frame(captured: false, playerInScene: true, pointerWanted: false, focused: true); break;
            }
        }

        Assert.Equal(owed, look.Owed);
        Assert.Equal(owed ? CursorChange.Capture : CursorChange.None, CursorPolicy.Next(false, true, false, false, look.Owed));
    }
}
