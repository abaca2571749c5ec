/*
 * Checks rotation and hierarchy arithmetic for transforms, using poses simple enough to work out
 * by hand. An unrotated object looks along -Z, and positive yaw turns it to the left. The tests
 * set poses and read the results straight away, without stepping a frame, so world poses must be
 * up to date on each read.
 */
using System.Numerics;

namespace DoorDuty.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Angles have to come back in the range from 0 to 360: a pitch of 350 must not return as -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 0f)]
    [InlineData(10f, 200f, 15f)]
    [InlineData(350f, 10f, 5f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = MathUtil.ToEulerDegrees(MathUtil.FromEulerDegrees(x, y, z));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_the_world_pose()
    {
        var runtime = new Runtime();
        var body = runtime.CreateObject("body");
        var hand = body.CreateChild("hand");
        hand.Transform.LocalPosition = new Vector3(1, 0, 0);
        body.Transform.Position = new Vector3(0, 0, -5);
        body.Transform.EulerAngles = new Vector3(0, 90, 0);

        // Yaw 90 turns +X towards -Z: the hand ends one unit further away.
        AssertNear(new Vector3(0, 0, -6), hand.Transform.Position);
        AssertNear(new Vector3(-1, 0, 0), body.Transform.Forward);

        var table = runtime.CreateObject("table");
        table.Transform.Position = new Vector3(3, 1, 0);
        // The world position stays, so the local one has to change: relative to the table at (3,
        // 1, 0) the hand now sits at (-3, -1, -6).
        hand.Transform.SetParent(table.Transform);
        AssertNear(new Vector3(0, 0, -6), hand.Transform.Position);
        Assert.Equal("table", hand.Transform.Parent!.GameObject.Name);
        Assert.Null(body.Transform.Find("hand"));
        Assert.Same(hand.Transform, table.Transform.Find("hand"));
        // The hand is already a child of the table, so this would close a loop in the hierarchy
        // and must be refused.
        Assert.Throws<InvalidOperationException>(() => table.Transform.SetParent(hand.Transform));
    }

    [Fact]
    public void Look_at_points_the_forward_axis_at_the_target()
    {
        var runtime = new Runtime();
        var eye = runtime.CreateObject("eye").Transform;
        eye.Position = new Vector3(1, 2, 3);
        // The target is at the same height, offset by (3, 0, 4). That has length 5, so forward is
        // (0.6, 0, 0.8).
        eye.LookAt(new Vector3(4, 2, 7));
        AssertNear(Vector3.Normalize(new Vector3(3, 0, 4)), eye.Forward);
    }

    /// <summary>
    /// A small distance is allowed for rounding in the sine and cosine work. A NaN in the result
    /// fails as well, since comparing it with the limit gives false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
