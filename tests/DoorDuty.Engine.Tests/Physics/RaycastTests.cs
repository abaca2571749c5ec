/*
 * Checks ray and line casts against colliders: which one is hit, at what distance and with which
 * normal. Each test places its colliders in a new Runtime and asks runtime.Physics directly,
 * without running a frame, so a cast must see objects as they stand at that moment. Most rays run
 * down -Z, which makes the expected distances easy to derive from the z positions.
 */
using System.Numerics;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Each value names a way to take the nearest box out of the cast; None leaves it in.
    /// </summary>
    public enum Spoil
    {
        None,
        IgnoreRaycastLayer,
        ColliderDisabled,
        ObjectInactive,
        MaskedOut,
    }

    /// <summary>Four unit boxes in a row down -Z at z = -2, -4, -6, -8; the first one is spoiled as the case says.</summary>
    [Theory]
    [InlineData(Spoil.None, "Box 0", 1.5f)]
    [InlineData(Spoil.IgnoreRaycastLayer, "Box 1", 3.5f)]
    [InlineData(Spoil.ColliderDisabled, "Box 1", 3.5f)]
    [InlineData(Spoil.ObjectInactive, "Box 1", 3.5f)]
    [InlineData(Spoil.MaskedOut, "Box 1", 3.5f)]
    public void A_ray_finds_the_nearest_box_that_counts(Spoil spoil, string expected, float distance)
    {
        var runtime = new Runtime();
        var boxes = new BoxCollider[4];
        // The boxes are created from the farthest to the nearest, so returning the first one
        // created would give the wrong answer.
        for (var i = 3; i >= 0; i--)
        {
            var go = runtime.CreateObject("Box " + i);
            go.Transform.Position = new Vector3(0f, 0f, -2f * (i + 1));
            boxes[i] = go.AddComponent<BoxCollider>();
        }

        var first = boxes[0];
        // The mask admits every layer except in the MaskedOut case, so the ignore layer has to be
        // skipped even under a full mask.
        var mask = LayerMask.Everything;
        switch (spoil)
        {
            case Spoil.IgnoreRaycastLayer:
                first.GameObject.Layer = GameObject.IgnoreRaycastLayer;
                break;
            case Spoil.ColliderDisabled:
                first.Enabled = false;
                break;
            case Spoil.ObjectInactive:
                first.GameObject.SetActive(false);
                break;
            case Spoil.MaskedOut:
                first.GameObject.Layer = 5;
                mask = ~LayerMask.Of(5);
                break;
        }

        // A box reaches 0.5 units from its centre, so the one at z = -2 is met at 1.5 and the one
        // at z = -4 at 3.5.
        Assert.True(runtime.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit, 100f, mask));
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, -distance), hit.Point);
        Assert.Equal(Vector3.UnitZ, hit.Normal);
        // A ray that ends 0.01 short of the face must miss, which shows that the length limit is
        // kept.
        Assert.False(runtime.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _, distance - 0.01f, mask));
    }

    /// <summary>
    /// Each row holds the shape, its Euler angles, its scale, the ray's x, the distance and the
    /// normal. In the last row the capsule's end is centred at x = 0.5 with radius 0.5: a ray at
    /// 0.9 passes 0.4 from that centre and meets the surface 0.3 before it, so the distance is 5 -
    /// 0.3 = 4.7 and the normal is (0.4, 0, 0.3) / 0.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float, Vector3> Shapes => new()
    {
        // A box turned 45 degrees about Y shows the ray its edge: nearer than its face would be, and slanted.
        { "box", new Vector3(0f, 45f, 0f), Vector3.One, 0.1f, 5.1f - MathF.Sqrt(0.5f), Vector3.Normalize(new Vector3(1f, 0f, 1f)) },

        // Stretched four times along X, a unit box reaches the ray that passes 1.5 to the side.
        { "box", Vector3.Zero, new Vector3(4f, 1f, 1f), 1.5f, 4.5f, Vector3.UnitZ },

        // Radius 0.5 scaled by the largest axis.
        { "sphere", Vector3.Zero, new Vector3(1f, 1f, 6f), 0f, 2f, Vector3.UnitZ },

        // Turned to lie along X: its side, then its rounded end.
        { "capsule", new Vector3(0f, 0f, 90f), Vector3.One, 0.3f, 4.5f, Vector3.UnitZ },
        { "capsule", new Vector3(0f, 0f, 90f), Vector3.One, 0.9f, 4.7f, new Vector3(0.8f, 0f, 0.6f) },
    };

    /// <summary>Shapes at (0, 0, -5); the ray runs down -Z from (x, 0, 0).</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Rays_respect_rotation_and_scale(string shape, Vector3 euler, Vector3 scale, float x, float distance, Vector3 normal)
    {
        var runtime = new Runtime();
        var go = runtime.CreateObject(shape);
        go.Transform.Position = new Vector3(0f, 0f, -5f);
        go.Transform.LocalEulerAngles = euler;
        go.Transform.LocalScale = scale;
        _ = shape switch
        {
            "sphere" => go.AddComponent<SphereCollider>(),
            "capsule" => go.AddComponent<CapsuleCollider>(),
            _ => (Collider)go.AddComponent<BoxCollider>(),
        };
        var origin = new Vector3(x, 0f, 0f);

        Assert.True(runtime.Physics.Raycast(origin, -Vector3.UnitZ, out var hit, 50f));
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(normal.X, hit.Normal.X, 3);
        Assert.Equal(normal.Y, hit.Normal.Y, 3);
        Assert.Equal(normal.Z, hit.Normal.Z, 3);
        // The same ray raised by 3.1 must miss every shape; the tallest is the scaled sphere, with
        // a radius of 0.5 * 6 = 3.
        Assert.False(runtime.Physics.Raycast(origin + new Vector3(0f, 3.1f, 0f), -Vector3.UnitZ, out _, 50f));
    }

    [Fact]
    public void Trigger_volumes_are_hit_but_a_ray_starting_inside_a_collider_passes_out_of_it()
    {
        var runtime = new Runtime();
        var player = runtime.CreateObject("Player");
        // The capsule surrounds the ray's origin, as a player's own collider would when looking
        // out from inside it.
        player.AddComponent<CapsuleCollider>();
        var volume = runtime.CreateObject("Volume");
        volume.Transform.Position = new Vector3(0f, 0f, -3f);
        volume.AddComponent<BoxCollider>(c => c.IsTrigger = true);

        Assert.True(runtime.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit));
        Assert.Equal("Volume", hit.GameObject.Name);
        // The trigger box is centred at z = -3, so its near face lies 2.5 away.
        Assert.Equal(2.5f, hit.Distance, 4);
    }

    [Fact]
    public void Linecast_stops_at_its_end_and_RaycastAll_lists_hits_nearest_first()
    {
        var runtime = new Runtime();
        // The spheres are created out of distance order, so a sorted result must come from
        // RaycastAll itself.
        foreach (var z in new[] { -6f, -2f, -4f })
        {
            var go = runtime.CreateObject("At " + z);
            go.Transform.Position = new Vector3(0f, 0f, z);
            go.AddComponent<SphereCollider>();
        }

        Assert.True(runtime.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, -5f), out var hit));
        Assert.Equal("At -2", hit.GameObject.Name);
        // The nearest sphere begins at z = -1.5, so a line that ends at -1.4 stops 0.1 short of
        // it.
        Assert.False(runtime.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, -1.4f), out _));

        var all = new List<RaycastHit>();
        Assert.Equal(3, runtime.Physics.RaycastAll(Vector3.Zero, -Vector3.UnitZ, all));
        Assert.Equal(["At -2", "At -4", "At -6"], all.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void A_ray_without_a_direction_misses_and_says_so_once()
    {
        var runtime = new Runtime();
        runtime.CreateObject("Box").AddComponent<BoxCollider>();

        // The box at the origin lies straight ahead down -Z, so these casts miss because of their
        // direction and not for want of a target.
        Assert.False(runtime.Physics.Raycast(new Vector3(0f, 0f, 3f), Vector3.Zero, out _));
        Assert.False(runtime.Physics.Raycast(new Vector3(0f, 0f, 3f), new Vector3(float.NaN, 0f, 0f), out _));

        // Two bad casts leave one warning, so repeated calls do not flood the log.
        Assert.Equal(1, runtime.Log.Count("Ray cast from", LogLevel.Warning));
    }
}
