/*
 * Checks the meshes ShapeMeshes builds for the primitive shapes. One test takes every shape at
 * every detail level and verifies size, centring, normals and winding, which other code can then
 * rely on when it scales a piece by its matrix. The other compares triangle counts between the
 * levels and pins the sizes at which DetailFor changes level.
 */
using System.Numerics;
using DoorDuty.Desktop.Rendering;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Tests;

public class ShapeMeshesTests
{
    /// <summary>
    /// Built from the enum values, so a new shape or detail level is tested without editing this
    /// list.
    /// </summary>
    public static TheoryData<PrimitiveShape, ShapeDetail> Shapes()
    {
        var data = new TheoryData<PrimitiveShape, ShapeDetail>();
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
        {
            foreach (var detail in Enum.GetValues<ShapeDetail>())
            {
                data.Add(shape, detail);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_low_poly_unit_sized_and_face_outwards(PrimitiveShape shape, ShapeDetail detail)
    {
        var m = ShapeMeshes.Build(shape, detail);
        Assert.InRange(m.VertexCount, 4, 400);
        Assert.Equal(0, m.Indices.Count % 3);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in m.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        // A box centred on the origin has min equal to -max, so the distance between them is near
        // zero.
        Assert.True(Vector3.Distance(min, -max) < 1e-4f, "centred");
        // A plane is flat and may have no height; the other shapes must fill the whole unit.
        Assert.InRange(max.Y - min.Y, shape == PrimitiveShape.Plane ? 0f : 0.999f, 1.001f);
        Assert.InRange(max.X - min.X, 0.999f, 1.001f);
        Assert.InRange(max.Z - min.Z, 0.999f, 1.001f);

        foreach (var n in m.Normals)
        {
            Assert.InRange(n.Length(), 0.999f, 1.001f);
        }

        // Counter-clockwise front faces: every triangle's winding agrees with its vertices' normals.
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            var a = m.Positions[m.Indices[i]];
            var b = m.Positions[m.Indices[i + 1]];
            var c = m.Positions[m.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // The cross product is twice the triangle's area long, so a near-zero length means
            // corners that coincide or lie in one line, with no direction to compare.
            Assert.True(face.LengthSquared() > 1e-12f, $"degenerate triangle {i / 3}");
            // On curved shapes the corner normals differ, so their sum stands for the triangle's
            // outward direction.
            var n = m.Normals[m.Indices[i]] + m.Normals[m.Indices[i + 1]] + m.Normals[m.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, n) > 0f, $"triangle {i / 3} of {shape} faces inwards");
        }
    }

    // Small pieces are cut coarser, never finer; sizes at the limits take the coarser cut.
    [Fact]
    public void Smaller_details_have_fewer_triangles_and_follow_the_piece_size()
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
        {
            var full = ShapeMeshes.Build(shape).Indices.Count;
            var small = ShapeMeshes.Build(shape, ShapeDetail.Small).Indices.Count;
            var tiny = ShapeMeshes.Build(shape, ShapeDetail.Tiny).Indices.Count;
            // Equal counts pass, since a shape may have nothing left to cut; the sphere must lose
            // more than half its triangles below.
            Assert.True(full >= small && small >= tiny, $"{shape}: {full}, {small}, {tiny}");
        }

        Assert.True(ShapeMeshes.Build(PrimitiveShape.Sphere, ShapeDetail.Small).Indices.Count * 2 < ShapeMeshes.Build(PrimitiveShape.Sphere).Indices.Count);
        // Both limits belong to the coarser level: TinySize itself is Tiny and SmallSize itself is
        // Small, while 0.061 is already Full.
        Assert.Equal(ShapeDetail.Tiny, ShapeMeshes.DetailFor(ShapeMeshes.TinySize));
        Assert.Equal(ShapeDetail.Small, ShapeMeshes.DetailFor(0.03f));
        Assert.Equal(ShapeDetail.Small, ShapeMeshes.DetailFor(ShapeMeshes.SmallSize));
        Assert.Equal(ShapeDetail.Full, ShapeMeshes.DetailFor(0.061f));
    }
}
