using DoorDuty.Desktop.UI;
using Raylib_cs;

namespace DoorDuty.Desktop.Tests;

public sealed class KeyCapPlacementTests
{
    private static readonly Rectangle Button = new(100f, 100f, 200f, 80f);

    [Theory]
    // A square button with nothing in its corner keeps the cap inside that corner.
    [InlineData(false, 0f, 0f, 0f, 0f, true)]
    // A caption reaching into the corner pushes the cap off the button's face.
    [InlineData(false, 120f, 104f, 176f, 30f, false)]
    // A round face's corner lies outside the face: the cap always hangs off it.
    [InlineData(true, 0f, 0f, 0f, 0f, false)]
    public void Cap_keeps_clear_of_what_it_must_not_cover(bool round, float x, float y, float w, float h, bool inside)
    {
        Rectangle[] clear = w > 0f ? [new Rectangle(x, y, w, h)] : [];
        var cap = KeyCapPlacement.Place(Button, 40f, 26f, round, clear, 1280f, 720f);

        Assert.Equal(inside, cap.Y >= Button.Y && cap.X + cap.Width <= Button.X + Button.Width);
        foreach (var r in clear)
        {
            Assert.False(cap.X < r.X + r.Width && r.X < cap.X + cap.Width && cap.Y < r.Y + r.Height && r.Y < cap.Y + cap.Height);
        }
    }

    [Fact]
    public void Cap_stays_inside_the_window()
    {
        var atTop = new Rectangle(1180f, 0f, 100f, 100f);
        var cap = KeyCapPlacement.Place(atTop, 40f, 26f, true, [], 1280f, 720f);

        Assert.True(cap.X >= 0f && cap.Y >= 0f && cap.X + cap.Width <= 1280f && cap.Y + cap.Height <= 720f);
    }
}
