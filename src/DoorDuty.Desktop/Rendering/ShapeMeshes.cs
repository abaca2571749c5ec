using System.Numerics;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The low-poly unit primitives every renderer shares. Software GL pays per vertex, so curved shapes use 8 rings by
/// 12 slices, and the small pieces of a figure (eyes, glints, buttons, studs) fewer (<see cref="ShapeDetail"/>): on a
/// bead a few pixels wide the extra facets cannot be seen, but the eyes and buttons of a line of visitors were a
/// quarter of all its triangles. Each fills the 1 × 1 × 1 box around the origin; the capsule's rounded ends take a
/// quarter of its height each, so a capsule scaled tall and thin keeps nearly round ends.
/// </summary>
public static class ShapeMeshes
{
    /// <summary>Slices around curved shapes.</summary>
    public const int Slices = 12;

    /// <summary>Rings from pole to pole on spheres.</summary>
    public const int Rings = 8;

    /// <summary>Pieces no bigger than this (metres across, as drawn) are built <see cref="ShapeDetail.Small"/>.</summary>
    public const float SmallSize = 0.06f;

    /// <summary>Pieces no bigger than this (metres across, as drawn) are built <see cref="ShapeDetail.Tiny"/>.</summary>
    public const float TinySize = 0.025f;

    /// <summary>Builds the mesh of one shape.</summary>
    public static MeshData Build(PrimitiveShape shape) => Build(shape, ShapeDetail.Full);

    /// <summary>Builds the mesh of one shape with as many facets as <paramref name="detail"/> asks for.</summary>
    public static MeshData Build(PrimitiveShape shape, ShapeDetail detail)
    {
        var d = Facets.Of(detail);
        return shape switch
        {
            PrimitiveShape.Cube => Cube(),
            PrimitiveShape.Sphere => Sphere(d),
            PrimitiveShape.Cylinder => Cylinder(d),
            PrimitiveShape.Capsule => Capsule(d),
            PrimitiveShape.Cone => Cone(d),
            PrimitiveShape.Flare => Flare(d),
            PrimitiveShape.RoundedBox => RoundedBox(),
            PrimitiveShape.Dome => Dome(d),
            PrimitiveShape.Torus => Torus(d),
            _ => Plane(),
        };
    }

    /// <summary>The detail a piece needs that measures <paramref name="size"/> metres across at its widest, as drawn.</summary>
    public static ShapeDetail DetailFor(float size) =>
        size <= TinySize ? ShapeDetail.Tiny : size <= SmallSize ? ShapeDetail.Small : ShapeDetail.Full;

    private static MeshData Cube()
    {
        var m = new MeshData();
        Face(m, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(m, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ);
        Face(m, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(m, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX);
        Face(m, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX);
        Face(m, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return m;
    }

    // One square face of the unit cube; u × v points along n.
    private static void Face(MeshData m, Vector3 n, Vector3 up, Vector3 side)
    {
        var u = Vector3.Cross(up, n) == side ? side : -side;
        var c = n * 0.5f;
        var a = m.Add(c - (u * 0.5f) - (up * 0.5f), n);
        var b = m.Add(c + (u * 0.5f) - (up * 0.5f), n);
        var d = m.Add(c + (u * 0.5f) + (up * 0.5f), n);
        var e = m.Add(c - (u * 0.5f) + (up * 0.5f), n);
        Quad(m, a, b, d, e, n);
    }

    private static MeshData Plane()
    {
        var m = new MeshData();
        var n = Vector3.UnitY;
        var a = m.Add(new Vector3(-0.5f, 0f, 0.5f), n);
        var b = m.Add(new Vector3(0.5f, 0f, 0.5f), n);
        var c = m.Add(new Vector3(0.5f, 0f, -0.5f), n);
        var d = m.Add(new Vector3(-0.5f, 0f, -0.5f), n);
        Quad(m, a, b, c, d, n);
        return m;
    }

    private static MeshData Sphere(Facets d)
    {
        var m = new MeshData();
        Lathe(m, d.Slices, d.Rings, ring =>
        {
            var phi = MathF.PI * ring / d.Rings;
            var n = new Vector2(MathF.Sin(phi), MathF.Cos(phi));
            return (n * 0.5f, n);
        });
        return m;
    }

    private static MeshData Capsule(Facets d)
    {
        // Two half-ellipsoid ends (0.5 across, 0.25 high) joined by a straight band: 3 rings each at full detail, plus
        // the band. Figures are mostly capsules (limbs, brows, fingers), so their ends are a little coarser than a
        // sphere's.
        const float radius = 0.5f;
        const float cap = 0.25f;
        var half = d.CapsuleEnd;
        var m = new MeshData();
        Lathe(m, d.Slices, (2 * half) + 1, ring =>
        {
            var top = ring <= half;
            var k = top ? ring : ring - 1;
            var phi = MathF.PI * k / (2 * half);
            var s = MathF.Sin(phi);
            var c = MathF.Cos(phi);
            var y = (c * cap) + (top ? 0.5f - cap : -(0.5f - cap));
            return (new Vector2(s * radius, y), Vector2.Normalize(new Vector2(s / radius, c / cap)));
        });
        return m;
    }

    /// <summary>
    /// A cylinder whose side is cut into <paramref name="bands"/> rings of equal height: baked scenery needs the
    /// vertices to show a column darkening towards its foot.
    /// </summary>
    public static MeshData BandedCylinder(int bands) => Cylinder(Facets.Of(ShapeDetail.Full), Math.Max(1, bands));

    private static MeshData Cylinder(Facets d, int bands = 1)
    {
        var m = new MeshData();
        Lathe(m, d.Slices, bands, ring => (new Vector2(0.5f, 0.5f - (ring / (float)bands)), Vector2.UnitX));
        Cap(m, d.Slices, 0.5f, Vector3.UnitY);
        Cap(m, d.Slices, -0.5f, -Vector3.UnitY);
        return m;
    }

    private static MeshData Cone(Facets d)
    {
        var m = new MeshData();
        // Side normals lean up by the slope of a cone of radius 0.5 and height 1.
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        Lathe(m, d.Slices, 1, ring => (new Vector2(ring == 0 ? 0f : 0.5f, ring == 0 ? 0.5f : -0.5f), slope));
        Cap(m, d.Slices, -0.5f, -Vector3.UnitY);
        return m;
    }

    private static MeshData Flare(Facets d)
    {
        // Top radius 0.3, foot 0.5: the side leans out by 0.2 over the height.
        var m = new MeshData();
        var slope = Vector2.Normalize(new Vector2(1f, 0.2f));
        Lathe(m, d.Slices, 1, ring => (new Vector2(ring == 0 ? 0.3f : 0.5f, ring == 0 ? 0.5f : -0.5f), slope));
        Cap(m, d.Slices, 0.5f, Vector3.UnitY, 0.3f);
        Cap(m, d.Slices, -0.5f, -Vector3.UnitY);
        return m;
    }

    /// <summary>How much of each half-side of the rounded box is taken by its rounding.</summary>
    public const float BoxRounding = 0.28f;

    private static MeshData RoundedBox()
    {
        // A cube whose faces are cut into a grid of three by three, the inner cuts where the rounding begins; each
        // grid point is pulled onto a rounded shell: the point nearest it on the inner box, pushed out by the rounding
        // along the way from there to the point. Each edge is so bevelled in two facets, one from each face, with
        // normals turning smoothly across them, at less than a sphere's vertex count.
        const float r = BoxRounding;
        float[] steps = [-0.5f, -0.5f + r, 0.5f - r, 0.5f];
        var m = new MeshData();
        foreach (var (n, u, v) in new[]
        {
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        })
        {
            var start = m.VertexCount;
            foreach (var a in steps)
            {
                foreach (var b in steps)
                {
                    var p = (n * 0.5f) + (u * a) + (v * b);
                    var inner = Vector3.Clamp(p, new Vector3(-0.5f + r), new Vector3(0.5f - r));
                    var dir = Vector3.Normalize(p - inner);
                    m.Add(inner + (dir * r), dir);
                }
            }

            var row = steps.Length;
            for (var i = 0; i < row - 1; i++)
            {
                for (var j = 0; j < row - 1; j++)
                {
                    var a = start + (i * row) + j;
                    Quad(m, a, a + row, a + row + 1, a + 1, n);
                }
            }
        }

        return m;
    }

    private static MeshData Dome(Facets d)
    {
        // An upper half-ellipsoid, 0.5 round and 1 tall over its flat base at the bottom of the box.
        var rings = d.DomeRings;
        var m = new MeshData();
        Lathe(m, d.Slices, rings, ring =>
        {
            var phi = MathF.PI * 0.5f * ring / rings;
            var s = MathF.Sin(phi);
            var c = MathF.Cos(phi);
            return (new Vector2(s * 0.5f, -0.5f + c), Vector2.Normalize(new Vector2(s / 0.5f, c)));
        });
        Cap(m, d.Slices, -0.5f, -Vector3.UnitY);
        return m;
    }

    private static MeshData Torus(Facets d)
    {
        // The band's cross-section is an ellipse 0.1 across and 0.5 high about a centre line of radius 0.4.
        var sides = d.TorusSides;
        var m = new MeshData();
        Lathe(m, d.Slices, sides, ring =>
        {
            var a = -MathF.Tau * ring / sides;
            var c = MathF.Cos(a);
            var s = MathF.Sin(a);
            return (new Vector2(0.4f + (0.1f * c), 0.5f * s), Vector2.Normalize(new Vector2(c / 0.1f, s / 0.5f)));
        });
        return m;
    }

    // Sweeps a profile (radius, height) with its normal (outward, up) around the Y axis, from the top ring down.
    private static void Lathe(MeshData m, int slices, int segments, Func<int, (Vector2 Point, Vector2 Normal)> profile)
    {
        var start = m.VertexCount;
        for (var ring = 0; ring <= segments; ring++)
        {
            var (p, n) = profile(ring);
            for (var s = 0; s <= slices; s++)
            {
                var theta = 2f * MathF.PI * s / slices;
                var dir = new Vector3(MathF.Sin(theta), 0f, MathF.Cos(theta));
                var normal = Vector3.Normalize((dir * n.X) + new Vector3(0f, n.Y, 0f));
                m.Add((dir * p.X) + new Vector3(0f, p.Y, 0f), normal);
            }
        }

        var row = slices + 1;
        for (var ring = 0; ring < segments; ring++)
        {
            for (var s = 0; s < slices; s++)
            {
                var a = start + (ring * row) + s;
                var b = a + row;
                var c = b + 1;
                var d = a + 1;
                var pa = m.Positions[a];
                var pd = m.Positions[d];
                var pb = m.Positions[b];
                var pc = m.Positions[c];

                // Skip the degenerate halves at the poles.
                if (!IsSame(pa, pd))
                {
                    m.Triangle(a, b, d);
                }

                if (!IsSame(pb, pc))
                {
                    m.Triangle(d, b, c);
                }
            }
        }
    }

    private static void Cap(MeshData m, int slices, float y, Vector3 n, float radius = 0.5f)
    {
        var centre = m.Add(new Vector3(0f, y, 0f), n);
        var first = m.VertexCount;
        for (var s = 0; s <= slices; s++)
        {
            var theta = 2f * MathF.PI * s / slices;
            m.Add(new Vector3(MathF.Sin(theta) * radius, y, MathF.Cos(theta) * radius), n);
        }

        for (var s = 0; s < slices; s++)
        {
            // Increasing theta turns counter-clockwise seen from above, so the top cap keeps that order.
            if (n.Y > 0)
            {
                m.Triangle(centre, first + s, first + s + 1);
            }
            else
            {
                m.Triangle(centre, first + s + 1, first + s);
            }
        }
    }

    // Two triangles a-b-c and a-c-d, flipped if needed so they face along n.
    private static void Quad(MeshData m, int a, int b, int c, int d, Vector3 n)
    {
        var cross = Vector3.Cross(m.Positions[b] - m.Positions[a], m.Positions[c] - m.Positions[a]);
        if (Vector3.Dot(cross, n) >= 0)
        {
            m.Triangle(a, b, c);
            m.Triangle(a, c, d);
        }
        else
        {
            m.Triangle(a, c, b);
            m.Triangle(a, d, c);
        }
    }

    private static bool IsSame(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    // How finely each curved shape is cut at one detail. Slices and torus sides stay multiples of four, so every cut
    // still reaches the sides of its unit box (a shape scaled to a size keeps that size).
    private readonly record struct Facets(int Slices, int Rings, int CapsuleEnd, int DomeRings, int TorusSides)
    {
        public static Facets Of(ShapeDetail detail) => detail switch
        {
            ShapeDetail.Small => new Facets(8, 6, 2, 3, 8),
            ShapeDetail.Tiny => new Facets(8, 4, 1, 2, 4),
            _ => new Facets(ShapeMeshes.Slices, ShapeMeshes.Rings, 3, 5, 8),
        };
    }
}
