using System.Numerics;
using DoorDuty.Desktop.Rendering;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Tests;

public class SceneryMergerTests
{
    [Fact]
    public void Pieces_are_baked_with_their_pose_and_colour()
    {
        var merger = new SceneryMerger();
        var world = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        merger.Add(PrimitiveShape.Cube, world, Color.Red);
        var chunk = Assert.Single(merger.Chunks);
        Assert.Equal(24, chunk.VertexCount);
        Assert.All(chunk.Positions, p => Assert.InRange(p.X, 8.999f, 11.001f));
        Assert.All(chunk.Colors, c => Assert.Equal(0xFF0000FFu, c));
        Assert.All(chunk.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
    }

    [Fact]
    public void A_mirrored_piece_keeps_its_faces_outwards()
    {
        var merger = new SceneryMerger();
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateScale(-1f, 1f, 1f), Color.White);
        var m = merger.Chunks[0];
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            var a = m.Positions[m.Indices[i]];
            var face = Vector3.Cross(m.Positions[m.Indices[i + 1]] - a, m.Positions[m.Indices[i + 2]] - a);
            Assert.True(Vector3.Dot(face, m.Normals[m.Indices[i]]) > 0f);
        }
    }

    [Fact]
    public void Chunks_stay_under_the_16_bit_index_limit()
    {
        var merger = new SceneryMerger();
        for (var i = 0; i < 1000; i++)
        {
            merger.Add(PrimitiveShape.Sphere, Matrix4x4.CreateTranslation(i, 0f, 0f), Color.White);
        }

        Assert.True(merger.Chunks.Count > 1);
        Assert.All(merger.Chunks, c => Assert.InRange(c.VertexCount, 1, SceneryMerger.MaxVerticesPerChunk));
        Assert.All(merger.Chunks, c => Assert.All(c.Indices, idx => Assert.True(idx < c.VertexCount)));
    }

    // Chunks hold one part of the scene each, so near ones can be drawn first and far ones left out; a floor or a wall
    // is kept apart from the small things standing in its part, whose chunk would otherwise span the whole room.
    [Fact]
    public void Pieces_far_apart_and_the_room_shell_get_chunks_of_their_own()
    {
        var merger = new SceneryMerger();
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateTranslation(1f, 0.5f, 1f), Color.White);
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateTranslation(2f, 0.5f, 3f), Color.White);
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateTranslation(30f, 0.5f, 1f), Color.White);
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateScale(20f, 0.2f, 30f) * Matrix4x4.CreateTranslation(2f, -0.1f, 2f), Color.White);
        Assert.Equal([48, 24, 24], merger.Chunks.Select(c => c.VertexCount));

        var (min, max) = merger.Chunks[0].Bounds();
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), min);
        Assert.Equal(new Vector3(2.5f, 1f, 3.5f), max);

        // A wall turned a quarter round is as wide as it was; a tall post is not a wall.
        var wall = Matrix4x4.CreateScale(12f, 5f, 0.3f) * Matrix4x4.CreateRotationY(MathF.PI / 2f);
        Assert.Equal(1, SceneryMerger.ClusterOf(wall) & 1);
        Assert.Equal(0, SceneryMerger.ClusterOf(Matrix4x4.CreateScale(0.3f, 6f, 0.3f)) & 1);
        Assert.Equal(SceneryMerger.ClusterOf(Matrix4x4.CreateTranslation(1f, 0f, 1f)), SceneryMerger.ClusterOf(Matrix4x4.CreateTranslation(7f, 2f, 7f)));
        Assert.NotEqual(SceneryMerger.ClusterOf(Matrix4x4.CreateTranslation(1f, 0f, 1f)), SceneryMerger.ClusterOf(Matrix4x4.CreateTranslation(-1f, 0f, 1f)));
    }

    // Far out, the town is grouped in bigger parts than the room, so its many buildings cost few draws.
    [Fact]
    public void Far_scenery_is_grouped_in_bigger_parts()
    {
        Assert.Equal(SceneryMerger.ClusterOf(Matrix4x4.CreateTranslation(81f, 0f, 81f)), SceneryMerger.ClusterOf(Matrix4x4.CreateTranslation(110f, 5f, 110f)));
        Assert.NotEqual(SceneryMerger.ClusterOf(Matrix4x4.CreateTranslation(81f, 0f, 81f)), SceneryMerger.ClusterOf(Matrix4x4.CreateTranslation(130f, 0f, 81f)));
        Assert.NotEqual(SceneryMerger.ClusterOf(Matrix4x4.CreateTranslation(39f, 0f, 0f)), SceneryMerger.ClusterOf(Matrix4x4.CreateTranslation(41f, 0f, 0f)));
    }

    // The grid a face is cut into: floors finest; a big wall the sun shines on as fine, so the shadows falling on it
    // have vertices to show on; a wall in its own shade twice as coarse; the town's buildings and open ground coarser still.
    [Theory]
    [InlineData(1f, SurfacePattern.None, 21 * 13)]
    [InlineData(-1f, SurfacePattern.None, 11 * 7)]
    [InlineData(1f, SurfacePattern.Facade, 6 * 4)]
    public void A_wall_is_cut_finely_where_the_sun_falls_on_it(float sunSide, SurfacePattern pattern, int frontVertices)
    {
        // A wall 10 m wide and 6 m tall facing +z, as a plane stood up; the sun comes from +z or from -z.
        var merger = new SceneryMerger(0.5f) { SunDirection = Vector3.Normalize(new Vector3(0f, -1f, -sunSide)) };
        merger.Add(PrimitiveShape.Plane, Matrix4x4.CreateScale(10f, 1f, 6f) * Matrix4x4.CreateRotationX(MathF.PI / 2f), Color.White, pattern);
        Assert.Equal(frontVertices, merger.Chunks.Sum(c => c.VertexCount));
    }
}
