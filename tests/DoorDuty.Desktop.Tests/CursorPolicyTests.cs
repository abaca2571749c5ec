using DoorDuty.Desktop.UI;

namespace DoorDuty.Desktop.Tests;

public class CursorPolicyTests
{
    // captured, player in the scene, pointer wanted, click on the world -> change
    [Theory]
    [InlineData(true, true, false, false, CursorChange.None)] // a frozen controller (flight, strike) keeps the capture
    [InlineData(true, true, false, true, CursorChange.None)]
    [InlineData(true, true, true, false, CursorChange.Release)] // a panel or overlay asks for the pointer
    [InlineData(true, false, false, false, CursorChange.Release)] // the player is gone (menu, win screen)
    [InlineData(false, true, false, true, CursorChange.Capture)] // a click on the world takes mouse look back
    [InlineData(false, true, false, false, CursorChange.None)]
    [InlineData(false, true, true, true, CursorChange.None)] // a click while a panel shows stays with the panel
    [InlineData(false, false, false, true, CursorChange.None)]
    public void The_cursor_is_freed_only_for_a_pointer_request_or_a_scene_without_a_player(bool captured, bool player, bool wanted, bool click, CursorChange expected) =>
        Assert.Equal(expected, CursorPolicy.Next(captured, player, wanted, click));
}
