using System.Numerics;
using DoorDuty.Desktop.Rendering;

namespace DoorDuty.Desktop.Tests;

/// <summary>Where the soft shadows under figures and tools land: a floor, a table and a rug.</summary>
public class BlobPlacementTests
{
    private static readonly GroundMap Room = new(
    [
        (new Vector3(-10f, -0.2f, -10f), new Vector3(10f, 0f, 10f)),        // floor, top at 0
        (new Vector3(-1f, 0.8f, 0.5f), new Vector3(1f, 0.86f, 1.5f)),        // table top at 0.86
        (new Vector3(3f, 0f, -1f), new Vector3(5f, 0.03f, 1f)),              // rug, 3 cm thick
        (new Vector3(-6f, 0f, -6f), new Vector3(-5.5f, 7f, -5.5f)),          // a column: never ground for what passes it
    ]);

    public static TheoryData<string, Vector3, float, bool, float, float> Cases => new()
    {
        // name, pivot, base offset, found, ground y, share of full darkness
        { "visitor on the floor", new Vector3(2f, 0f, -3f), 0f, true, 0f, 1f },
        { "tool on the table", new Vector3(0f, 0.95f, 1f), -0.09f, true, 0.86f, 1f },
        { "visitor under the table's edge", new Vector3(0f, 0f, 1f), 0f, true, 0f, 1f },
        { "standing on the rug", new Vector3(4f, 0f, 0f), 0f, true, 0.03f, 1f },
        { "half-way up on a jetpack", new Vector3(2f, 1.5f, -3f), 0f, true, 0f, 0.5f },
        { "beside the column", new Vector3(-5.75f, 0f, -5.75f), 0f, true, 0f, 1f },
        { "above the fade height", new Vector3(2f, 3.5f, -3f), 0f, false, 0f, 0f },
        { "off the edge of the world", new Vector3(30f, 0f, 0f), 0f, false, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shadow_lies_on_the_ground_below_and_fades_with_height(string name, Vector3 pivot, float baseOffset, bool found, float groundY, float share)
    {
        var placed = BlobPlacement.TryPlace(pivot, 0.4f, 0.5f, 3f, baseOffset, Room, out var p);
        Assert.True(placed == found, name);
        if (!found)
        {
            return;
        }

        Assert.Equal(groundY + BlobPlacement.Lift, p.Centre.Y, 3);
        Assert.Equal(pivot.X, p.Centre.X, 3);
        Assert.Equal(pivot.Z, p.Centre.Z, 3);
        Assert.Equal(0.5f * share, p.Alpha, 2);
        Assert.InRange(p.Radius, 0.4f * 0.65f, 0.4f + 1e-4f);
    }

    [Fact]
    public void A_higher_thing_throws_a_smaller_fainter_shadow()
    {
        Assert.True(BlobPlacement.TryPlace(new Vector3(2f, 0f, -3f), 0.4f, 0.5f, 3f, 0f, Room, out var low));
        Assert.True(BlobPlacement.TryPlace(new Vector3(2f, 1f, -3f), 0.4f, 0.5f, 3f, 0f, Room, out var high));
        Assert.True(high.Radius < low.Radius && high.Alpha < low.Alpha);
        Assert.False(BlobPlacement.TryPlace(new Vector3(2f, 0f, -3f), 0.4f, 0.5f, 3f, 0f, new GroundMap(), out _));
    }

    // Open ground hundreds of metres wide is ground as much as a room's floor, and what stands on it rises above it.
    [Fact]
    public void Open_ground_out_to_the_horizon_is_ground_under_what_stands_on_it()
    {
        var town = new GroundMap(
        [
            (new Vector3(-240f, -0.05f, -240f), new Vector3(240f, -0.03f, 240f)),   // the open ground
            (new Vector3(-35f, -0.01f, -25f), new Vector3(35f, 0f, 25f)),           // the square on it
            (new Vector3(100f, 0f, 100f), new Vector3(102f, 0.12f, 106f)),         // a pavement far out
        ]);
        Assert.True(town.TryFind(new Vector3(200f, 0f, -200f), out var field));
        Assert.Equal(-0.03f, field);
        Assert.True(town.TryFind(new Vector3(3f, 0.01f, 4f), out var square));
        Assert.Equal(0f, square);
        Assert.True(town.TryFind(new Vector3(101f, 0.12f, 103f), out var pavement));
        Assert.Equal(0.12f, pavement);
        Assert.False(town.TryFind(new Vector3(300f, 0f, 0f), out _));
    }

    // A town of blocks spread over a kilometre: the map's cells grow coarser, and each top is still found where it
    // is and nowhere beside it.
    [Fact]
    public void Tops_spread_over_a_wide_town_are_found_where_they_stand()
    {
        var blocks = new List<(Vector3, Vector3)>();
        for (var i = 0; i < 40; i++)
        {
            var x = -500f + (i * 25f);
            var z = (i % 2 == 0 ? -300f : 300f) + i;
            blocks.Add((new Vector3(x, 0f, z), new Vector3(x + 8f, 0.3f + (i * 0.01f), z + 6f)));
        }

        var town = new GroundMap(blocks);
        for (var i = 0; i < 40; i++)
        {
            var (min, max) = blocks[i];
            Assert.True(town.TryFind(new Vector3(min.X + 4f, max.Y, min.Z + 3f), out var top), $"block {i}");
            Assert.Equal(max.Y, top);
            Assert.False(town.TryFind(new Vector3(min.X + 12f, max.Y, min.Z + 3f), out _), $"beside block {i}");
        }
    }
}
