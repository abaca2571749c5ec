/*
 * Checks which pieces under a MeshGroup are baked into one mesh and what that mesh holds. Each
 * test builds a small arm from Piece, runs GroupMeshBuilder.Build on its group, then compares
 * Members and the mesh with what the separate pieces would give. Positions are compared in world
 * space and colours in the packed form of SceneryMerger.Pack. Build has to run before Members is
 * read, since the list describes that build.
 */
using System.Numerics;
using DoorDuty.Desktop.Rendering;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Tests;

public class GroupMeshBuilderTests
{
    [Fact]
    public void A_group_merges_its_plain_visible_pieces_where_they_stand_and_leaves_the_rest_to_draw_alone()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 2 });
        var arm = runtime.CreateObject("arm");
        arm.Transform.Position = new Vector3(3f, 1f, -2f);
        arm.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 40f, 0f));
        var group = arm.AddComponent<MeshGroup>();
        var wrist = arm.CreateChild("wrist");
        // The turned and stretched wrist sits between the group and the watch, so a merge that
        // used only the piece's own local transform would put the vertices in the wrong place.
        wrist.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        wrist.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(30f, 0f, 10f));
        wrist.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        var red = Color.FromHex("#C62F2F");
        var watch = Piece(wrist, "watch", PrimitiveShape.Torus, red);
        Piece(arm, "glint", PrimitiveShape.Sphere, Color.White).Emission = 0.8f;
        Piece(arm, "lens", PrimitiveShape.Sphere, Color.White.WithAlpha(0.4f));
        Piece(arm, "hidden", PrimitiveShape.Cube, Color.White).GameObject.SetActive(false);
        // The palm lies below the arm too, but the hand has a MeshGroup of its own, so the arm's
        // mesh must not take the palm in.
        var hand = arm.CreateChild("hand");
        hand.AddComponent<MeshGroup>();
        Piece(hand, "palm", PrimitiveShape.Sphere, Color.White);

        var builder = new GroupMeshBuilder();
        var mesh = builder.Build(group)!;

        Assert.Same(watch, Assert.Single(builder.Members));
        // A watch five centimetres across is cut as a small piece.
        Assert.Equal(ShapeDetail.Small, ShapeMeshes.DetailFor(GroupMeshBuilder.SizeOf(watch.Transform)));
        var source = ShapeMeshes.Build(PrimitiveShape.Torus, ShapeDetail.Small);
        Assert.Equal(source.VertexCount, mesh.VertexCount);
        Assert.All(mesh.Colors, c => Assert.Equal(SceneryMerger.Pack(red), c));

        // Drawn at the group's pose, the merged vertices land where the piece itself would have drawn them.
        Matrix4x4 groupWorld = arm.Transform.LocalToWorldMatrix, pieceWorld = watch.Transform.LocalToWorldMatrix;
        // Every 17th vertex is a sample. Using the same index on both sides also requires the
        // merge to keep the source's vertex order.
        for (var i = 0; i < source.VertexCount; i += 17)
        {
            // The piece's vertex goes straight to world space, while the merged one is stored
            // relative to the group and needs only the group's matrix; both must agree to within a
            // tenth of a millimetre if a unit is a metre.
            var expected = Vector3.Transform(source.Positions[i], pieceWorld);
            Assert.True(Vector3.Distance(expected, Vector3.Transform(mesh.Positions[i], groupWorld)) < 1e-4f, $"vertex {i}");
        }

        // With its one mergeable piece switched off the group has nothing to bake, and Build
        // answers null instead of an empty mesh, so callers must handle null.
        watch.GameObject.SetActive(false);
        Assert.Null(builder.Build(group));
    }

    // A bangle's faint sheen merges with its arm: the glow rides in the vertex alpha as 1 less the glow, which the lit
    // shader reads as emission; the merged mesh stays opaque.
    [Fact]
    public void A_faint_glow_merges_with_its_group_and_keeps_its_glow_in_the_vertices()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 2 });
        var arm = runtime.CreateObject("arm");
        var group = arm.AddComponent<MeshGroup>();
        var gold = Color.FromHex("#E0B040");
        Piece(arm, "sleeve", PrimitiveShape.Capsule, Color.White);
        Piece(arm, "bangle", PrimitiveShape.Torus, gold).Emission = 0.25f;

        var builder = new GroupMeshBuilder();
        var mesh = builder.Build(group)!;

        // A glow of 0.25 is merged, whereas the glint's 0.8 in the test above keeps that piece
        // out.
        Assert.Equal(2, builder.Members.Count);
        Assert.Contains(SceneryMerger.Pack(gold.WithAlpha(0.75f)), mesh.Colors);
        Assert.Contains(SceneryMerger.Pack(Color.White), mesh.Colors);
    }

    /// <summary>
    /// Makes a flat little piece and returns its renderer, so a caller can still set a glow or
    /// switch the object off before the build. The scale is local: under the wrist, stretched
    /// twofold in y, 0.02 becomes 0.04.
    /// </summary>
    private static MeshRenderer Piece(GameObject parent, string name, PrimitiveShape shape, Color color)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalScale = new Vector3(0.05f, 0.02f, 0.05f);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return r;
    }
}
