using System.Numerics;
using DoorDuty.Desktop.Rendering;

namespace DoorDuty.Desktop.Tests;

public class ViewFrustumTests
{
    // The guard's eye at 1.6 m looking down the hall (+Z), 60° high on a 16:9 window: about 53° to either side.
    private static readonly ViewFrustum Guard = new(new Vector3(0f, 1.6f, 0f), Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f);

    [Theory]
    [InlineData(-0.5f, 1f, 4f, 0.5f, 2f, 5f, true)] // straight ahead
    [InlineData(-0.5f, 1f, -5f, 0.5f, 2f, -4f, false)] // behind the guard's back
    [InlineData(-20f, 0f, -20f, 20f, 0.1f, 20f, true)] // the floor the guard stands on
    [InlineData(9f, 0f, 1f, 10f, 3f, 2f, false)] // far off to the right, beyond the side of the view
    [InlineData(4f, 0f, 3f, 5f, 3f, 4f, true)] // off to the right but still in the corner of the eye
    [InlineData(-1f, 12f, 2f, 1f, 13f, 3f, false)] // high above, over the top edge
    [InlineData(-1f, -9f, 2f, 1f, -8f, 3f, false)] // deep below the bottom edge
    [InlineData(-0.1f, 1.5f, -0.1f, 0.1f, 1.7f, 0.1f, true)] // round the eye itself
    public void Leaves_out_only_boxes_wholly_outside_the_view(float x0, float y0, float z0, float x1, float y1, float z1, bool seen)
    {
        Assert.Equal(seen, Guard.Touches(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)));
    }

    [Fact]
    public void A_view_straight_down_or_with_no_camera_set_leaves_nothing_out_wrongly()
    {
        var down = new ViewFrustum(new Vector3(0f, 10f, 0f), -Vector3.UnitY, Vector3.UnitY, 60f, 1f);
        Assert.True(down.Touches(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0.1f, 1f)));
        Assert.False(down.Touches(new Vector3(-1f, 11f, -1f), new Vector3(1f, 12f, 1f)));
        Assert.True(default(ViewFrustum).Touches(new Vector3(5f), new Vector3(6f)));
    }
}
