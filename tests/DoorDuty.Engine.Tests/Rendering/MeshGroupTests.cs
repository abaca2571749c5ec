/*
 * Checks how mesh pieces are assigned to a MeshGroup, which changes move a group's version, and
 * which pieces may be merged. One runtime holds an arm with a nested hand group and a loose piece
 * without a group. The steps share that state and run in order, so a later check starts from what
 * the earlier ones left.
 */
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Engine.Tests.Rendering;

public sealed class MeshGroupTests
{
    [Fact]
    public void Pieces_join_the_nearest_group_above_them_and_every_visible_change_moves_its_version()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        var arm = runtime.CreateObject("arm");
        var armGroup = arm.AddComponent<MeshGroup>();
        var sleeve = arm.CreateChild("sleeve").AddComponent<MeshRenderer>();
        var hand = arm.CreateChild("hand");
        var handGroup = hand.AddComponent<MeshGroup>();
        var palm = hand.CreateChild("palm").AddComponent<MeshRenderer>();
        var loose = runtime.CreateObject("loose").AddComponent<MeshRenderer>();

        Assert.Same(armGroup, sleeve.Group);
        Assert.Same(handGroup, palm.Group);
        Assert.Null(loose.Group);
        Assert.Equal(2, RenderWorld.For(runtime).Groups.Count);

        // The order counts: "painted the same" repeats the colour set just before it, so it must
        // leave the version alone. Moving the sleeve does not move the version either, and the
        // palm belongs to the hand's group, so hiding it must not touch the arm's.
        var changes = new (string What, Action Change, bool Moves)[]
        {
            ("repainted", () => sleeve.Color = Color.FromHex("#C62F2F"), true),
            ("painted the same", () => sleeve.Color = Color.FromHex("#C62F2F"), false),
            ("made to glow", () => sleeve.Emission = 0.4f, true),
            ("reshaped", () => sleeve.Shape = PrimitiveShape.Capsule, true),
            ("hidden", () => sleeve.GameObject.SetActive(false), true),
            ("shown", () => sleeve.GameObject.SetActive(true), true),
            ("moved", () => sleeve.Transform.LocalPosition = new System.Numerics.Vector3(0f, -0.2f, 0f), false),
            ("a piece of the nested group hidden", () => palm.Enabled = false, false),
        };
        foreach (var (what, change, moves) in changes)
        {
            // Read anew for each change, so a row is judged by its own effect alone.
            var before = armGroup.Version;
            change();
            Assert.True(moves == (armGroup.Version != before), $"{what}: version {before} -> {armGroup.Version}");
        }

        // Only opaque pieces of a live group are merged, faint glows included; a light or a see-through one is drawn on its own.
        Assert.True(sleeve.MergesIntoGroup);
        sleeve.Emission = 0.9f;
        Assert.False(sleeve.MergesIntoGroup);
        sleeve.Emission = 0f;
        Assert.True(sleeve.MergesIntoGroup);
        sleeve.Color = sleeve.Color.WithAlpha(0.5f);
        Assert.False(sleeve.MergesIntoGroup);
        sleeve.Color = sleeve.Color.WithAlpha(1f);
        // The sleeve is opaque and without glow again here, so the disabled group is the one
        // reason left for it not to merge.
        armGroup.Enabled = false;
        Assert.False(sleeve.MergesIntoGroup);
        // A disabled group leaves the registry, so of the two groups counted at the start the
        // hand's remains.
        Assert.Single(RenderWorld.For(runtime).Groups);
    }
}
