using System.Numerics;
using DoorDuty.Desktop.Rendering;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Tests;

/// <summary>The sun, shadows and ambient occlusion baked into merged scenery: a crate standing on a floor.</summary>
public class SceneryLightTests
{
    // Sun from high up and towards -X (light travelling +X and down), white; ambient grey.
    private static readonly SceneLight Sun = new(Vector3.Normalize(new Vector3(0.5f, -1f, 0f)), new Vector3(0.6f), new Vector3(0.4f));
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    private static SceneryMerger CrateOnFloor()
    {
        var merger = new SceneryMerger(0.5f);
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateScale(20f, 0.2f, 20f) * Matrix4x4.CreateTranslation(0f, -0.1f, 0f), Grey, SurfacePattern.Tiles);
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateScale(1f, 2f, 1f) * Matrix4x4.CreateTranslation(0f, 1f, 0f), Grey);
        merger.BakeLight(Sun);
        return merger;
    }

    // Red channel of the baked vertex nearest to a point, among those facing along the normal.
    private static int Baked(SceneryMerger merger, Vector3 at, Vector3 normal)
    {
        var best = float.MaxValue;
        var value = -1;
        foreach (var chunk in merger.Chunks)
        {
            for (var i = 0; i < chunk.VertexCount; i++)
            {
                var d = Vector3.DistanceSquared(chunk.Positions[i], at);
                if (Vector3.Dot(chunk.Normals[i], normal) > 0.99f && d < best)
                {
                    best = d;
                    value = (int)(chunk.Colors[i] & 0xFF);
                }
            }
        }

        return value;
    }

    [Fact]
    public void Open_floor_gets_sun_and_sky_as_the_live_shader_would()
    {
        var merger = CrateOnFloor();
        var up = Vector3.UnitY;
        var facing = Vector3.Dot(up, -Sun.Direction);
        var expected = 0.5f * ((0.4f * SceneLight.SkyShare(up)) + (0.6f * facing));
        Assert.InRange(Baked(merger, new Vector3(-8f, 0f, 8f), up), (int)(expected * 255) - 2, (int)(expected * 255) + 2);
    }

    [Fact]
    public void The_crate_shades_the_floor_beside_it_and_throws_its_shadow_away_from_the_sun()
    {
        var merger = CrateOnFloor();
        var up = Vector3.UnitY;
        var open = Baked(merger, new Vector3(-8f, 0f, 8f), up);
        var shadow = Baked(merger, new Vector3(1f, 0f, 0f), up);       // down-sun of the crate
        var sunSide = Baked(merger, new Vector3(-1f, 0f, 0f), up);     // up-sun: lit, only the sky is partly hidden
        var top = Baked(merger, new Vector3(0f, 2f, 0f), up);

        Assert.True(shadow < sunSide, $"shadow {shadow} should be darker than the sunny side {sunSide}");
        Assert.True(sunSide < open, $"next to the crate {sunSide} should be darker than open floor {open}");
        Assert.True(shadow <= open * 0.6f, $"shadow {shadow} should lose the sun against {open}");
        Assert.InRange(top, open - 3, open + 3);
    }

    // A glowing crate (a lamp, a window pane) merges with the rest: its colour leans towards its own by its glow, as
    // the live shader draws it, and it stands for light rather than a solid, so the floor down-sun of it stays lit.
    [Fact]
    public void A_glowing_piece_bakes_towards_its_own_colour_and_throws_no_shadow()
    {
        var merger = new SceneryMerger(0.5f);
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateScale(20f, 0.2f, 20f) * Matrix4x4.CreateTranslation(0f, -0.1f, 0f), Grey, SurfacePattern.Tiles);
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateScale(1f, 2f, 1f) * Matrix4x4.CreateTranslation(0f, 1f, 0f), Grey, SurfacePattern.None, 0.75f);
        merger.BakeLight(Sun);
        var plain = CrateOnFloor();

        // Glowing by 0.75, every vertex keeps at least three quarters of its own colour, shaded or not, and at most
        // what full light adds to that.
        var own = Grey.R * 255f;
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY })
        {
            Assert.InRange(Baked(merger, new Vector3(0f, 1f, 0f) + (normal * 0.5f), normal), (int)(own * 0.75f) - 1, (int)(own * (0.75f + (0.25f * 1.2f))) + 1);
        }

        var up = Vector3.UnitY;
        var downSun = new Vector3(1f, 0f, 0f);
        Assert.True(Baked(plain, downSun, up) < Baked(merger, downSun, up) - 10);
        Assert.InRange(Baked(merger, downSun, up), Baked(merger, new Vector3(-8f, 0f, 8f), up) - 8, 255);
    }

    [Fact]
    public void A_side_facing_the_sun_is_brighter_than_the_one_facing_away()
    {
        var merger = CrateOnFloor();
        var toSun = Baked(merger, new Vector3(-0.5f, 1.5f, 0f), -Vector3.UnitX);
        var away = Baked(merger, new Vector3(0.5f, 1.5f, 0f), Vector3.UnitX);
        Assert.True(toSun > away + 20, $"{toSun} against {away}");
    }

    [Fact]
    public void Pieces_of_one_pattern_share_a_chunk_of_their_own()
    {
        var merger = new SceneryMerger();
        merger.Add(PrimitiveShape.Cube, Matrix4x4.Identity, Grey);
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateTranslation(2f, 0f, 0f), Grey);
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateTranslation(4f, 0f, 0f), Grey, SurfacePattern.Bricks);
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateTranslation(6f, 0f, 0f), Grey, SurfacePattern.Bricks);
        Assert.Equal([SurfacePattern.None, SurfacePattern.Bricks], merger.Chunks.Select(c => c.Pattern));
        Assert.All(merger.Chunks, c => Assert.Equal(48, c.VertexCount));
    }

    [Fact]
    public void A_column_standing_in_its_plinth_stays_lit_above_the_plinth()
    {
        var merger = new SceneryMerger(0.5f);
        merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateScale(0.8f, 0.4f, 0.8f) * Matrix4x4.CreateTranslation(0f, 0.2f, 0f), Grey);
        merger.Add(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.6f, 7f, 0.6f) * Matrix4x4.CreateTranslation(0f, 3.5f, 0f), Grey);
        merger.BakeLight(Sun);
        var column = merger.Chunks[0];
        var side = -Vector3.UnitX;
        var full = 0.5f * ((0.4f * SceneLight.SkyShare(side)) + (0.6f * Vector3.Dot(side, -Sun.Direction))) * 255f;
        var mid = Baked(merger, new Vector3(-0.3f, 3.5f, 0f), side);
        Assert.True(mid >= full - 3, $"the sunny side of the column half-way up reads {mid} of {full}");
        Assert.True(column.VertexCount > 24 + (2 * 13) + 26, "the tall column is cut into bands");
    }

    [Fact]
    public void Big_faces_are_cut_into_a_grid_that_still_faces_outwards_and_keeps_its_pattern()
    {
        foreach (var mirror in new[] { 1f, -1f })
        {
            var merger = new SceneryMerger(0.5f);
            merger.Add(PrimitiveShape.Cube, Matrix4x4.CreateScale(4f * mirror, 1f, 2f), Color.White, SurfacePattern.Planks);
            var m = Assert.Single(merger.Chunks);

            // The top at the finest grid, 8 x 4 cells; every other face at twice the size: the bottom 4 x 2, the long
            // sides 4 x 1, the short ones 2 x 1.
            Assert.Equal((9 * 5) + (5 * 3) + (2 * 5 * 2) + (2 * 3 * 2), m.VertexCount);
            for (var i = 0; i < m.Indices.Count; i += 3)
            {
                var a = m.Positions[m.Indices[i]];
                var face = Vector3.Cross(m.Positions[m.Indices[i + 1]] - a, m.Positions[m.Indices[i + 2]] - a);
                Assert.True(Vector3.Dot(face, m.Normals[m.Indices[i]]) > 0f);
            }

            Assert.Equal(SurfacePattern.Planks, m.Pattern);
            merger.BakeLight(Sun);
            Assert.All(m.Colors, c => Assert.Equal(0xFFu, c >> 24));
        }
    }
}
