using System.Numerics;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Bakes static pieces into a few big meshes with the colour in the vertices, so a whole building costs a few dozen
/// draw calls instead of one per piece. Chunks stay under the 16-bit index limit, and each holds one pattern in one
/// part of the scene (see <see cref="ClusterOf"/>), so the renderer can draw the near ones first and skip those out of
/// view. With a finest edge given, big flat faces are cut into a grid of about that size, so that
/// <see cref="BakeLight(SceneLight)"/> has vertices enough to show shadows and darker seams across a floor or a wall.
/// </summary>
public sealed class SceneryMerger
{
    /// <summary>Most vertices one chunk holds.</summary>
    public const int MaxVerticesPerChunk = 65000;

    /// <summary>Edge of the cubes of space the scenery is grouped by, in metres.</summary>
    public const float ClusterCell = 8f;

    /// <summary>Beyond this distance from the scene's middle along x or z (metres) the scenery is grouped in cubes of <see cref="FarClusterCell"/>.</summary>
    public const float FarOut = 40f;

    /// <summary>Edge of the cubes far scenery is grouped by, in metres.</summary>
    public const float FarClusterCell = 40f;

    /// <summary>A piece wider than this (metres) in two directions is part of the room's shell: a floor, a wall, a ceiling.</summary>
    public const float ShellSize = 3f;

    /// <summary>Cell edge of the buildings and open ground far out (metres): their look is their pattern, and little stands near enough to shade them finely.</summary>
    public const float DistantCell = 4f;

    /// <summary>Cell edge of open ground (metres): it runs out to the horizon, where a finer grid would only cost vertices.</summary>
    public const float OpenGroundCell = 24f;

    private const int MaxCellsPerSide = 160;

    // Largest difference in light between floor neighbours still smoothed together: occlusion's faint unevenness,
    // not a shadow's edge.
    private const float FloorTolerance = 0.08f;

    private readonly Dictionary<PrimitiveShape, MeshData> _shapes = [];
    private readonly Dictionary<int, MeshData> _banded = [];
    private readonly List<Piece> _pieces = [];
    private readonly List<Grid> _grids = [];
    private readonly float _finestEdge;
    private int _openCluster;
    private Vector3 _toSun;

    /// <summary>A merger that keeps every face as it is.</summary>
    public SceneryMerger()
        : this(0f)
    {
    }

    /// <summary>A merger that cuts flat faces longer than <paramref name="finestEdge"/> metres into a grid (0: never).</summary>
    public SceneryMerger(float finestEdge) => _finestEdge = finestEdge;

    /// <summary>
    /// Where the sun's light comes from (the light's direction, pointing away from the sun); set before adding pieces,
    /// so the big walls it shines on are cut as finely as floors. Unset, every wall gets the coarser grid.
    /// </summary>
    public Vector3 SunDirection
    {
        get => -_toSun;
        set => _toSun = value.LengthSquared() > 1e-8f ? -Vector3.Normalize(value) : Vector3.Zero;
    }

    /// <summary>The merged chunks so far.</summary>
    public List<MeshData> Chunks { get; } = [];

    /// <summary>The pieces as boxes, for the light baking and for finding the ground under things.</summary>
    public OccluderTree Occluders { get; } = new();

    /// <summary>Adds one piece with its world matrix (row-vector convention) and colour.</summary>
    public void Add(PrimitiveShape shape, Matrix4x4 world, Color color) => Add(shape, world, color, SurfacePattern.None);

    /// <summary>Adds one piece with the pattern painted over it.</summary>
    public void Add(PrimitiveShape shape, Matrix4x4 world, Color color, SurfacePattern pattern) => Add(shape, world, color, pattern, 0f);

    /// <summary>
    /// Adds one piece that glows by <paramref name="emission"/> (0 to 1): its baked colour leans that far from the lit
    /// colour towards its own, as the live shader draws it. A glowing piece (a window, a lamp, a painted sky) casts no
    /// shadow and is no ground: it stands for light, not for a solid thing in the sun's way.
    /// </summary>
    public void Add(PrimitiveShape shape, Matrix4x4 world, Color color, SurfacePattern pattern, float emission)
    {
        var packed = Pack(color);
        var cluster = ClusterOf(world);
        var glow = Math.Clamp(float.IsFinite(emission) ? emission : 0f, 0f, 1f);
        var occluder = glow > 0f ? -1 : Occluders.Add(world, Fill(shape));
        var piece = new Piece { Occluder = occluder, Chunk = Chunks.Count - 1, Emission = glow };
        // A glowing piece casts no shadow and is hardly shaded, so it needs no grid for shadows to show on.
        var cut = _finestEdge > 0f && glow <= 0f;
        if (cut && shape is PrimitiveShape.Cube or PrimitiveShape.Plane)
        {
            var finest = pattern switch
            {
                SurfacePattern.Facade => Math.Max(_finestEdge, DistantCell / 2f),
                SurfacePattern.Grass => Math.Max(_finestEdge, OpenGroundCell),
                _ => _finestEdge,
            };
            AddGridFaces(shape, world, packed, pattern, cluster, finest, ref piece);
        }
        else
        {
            var source = shape == PrimitiveShape.Cylinder && cut ? Banded(Vector3.TransformNormal(Vector3.UnitY, world).Length()) : Source(shape);
            var target = Room(source.VertexCount, pattern, cluster);
            piece.Chunk = Chunks.Count - 1;
            piece.First = target.VertexCount;
            AppendMesh(target, source, world, packed);
        }

        piece.EndChunk = Chunks.Count - 1;
        piece.End = Chunks[^1].VertexCount;
        _pieces.Add(piece);
    }

    /// <summary>
    /// Which part of the scene a piece (its unit box under <paramref name="world"/>) belongs to: the cube of
    /// <see cref="ClusterCell"/> its middle lies in, with the room's shell apart from the things standing in it, so that
    /// a floor's chunk does not stretch a table's over the whole room. Pieces of one pattern and one cluster share
    /// chunks; adding pieces sorted by pattern and cluster keeps the chunks few.
    /// </summary>
    public static int ClusterOf(Matrix4x4 world)
    {
        // The box's extent along each world axis: the lengths its three edges project there.
        var x = MathF.Abs(world.M11) + MathF.Abs(world.M21) + MathF.Abs(world.M31);
        var y = MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32);
        var z = MathF.Abs(world.M13) + MathF.Abs(world.M23) + MathF.Abs(world.M33);
        var wide = (x > ShellSize ? 1 : 0) + (y > ShellSize ? 1 : 0) + (z > ShellSize ? 1 : 0) >= 2;
        var centre = world.Translation;

        // Far out (the town round a square, the street beyond a window) pieces are only ever seen together from afar:
        // bigger cells there keep the draw calls few.
        var far = MathF.Max(MathF.Abs(centre.X), MathF.Abs(centre.Z)) > FarOut;
        var size = far ? FarClusterCell : ClusterCell;
        int Cell(float v, int half) => float.IsFinite(v) ? Math.Clamp((int)MathF.Floor(v / size), -half, half - 1) + half : 0;
        return (far ? 1 << 29 : 0) | (((((Cell(centre.X, 256) << 8) | Cell(centre.Y, 128)) << 9) | Cell(centre.Z, 256)) << 1) | (wide ? 1 : 0);
    }

    /// <summary>
    /// Multiplies every vertex colour by the light that reaches it (sun, shadow, ambient occlusion), for scenery drawn
    /// without further lighting. Call once, after the last piece.
    /// </summary>
    public void BakeLight(SceneLight light) => BakeLight(light, Environment.ProcessorCount);

    /// <summary>The same on at most <paramref name="threads"/> threads, leaving the rest to whatever else runs meanwhile.</summary>
    public void BakeLight(SceneLight light, int threads)
    {
        Occluders.Build();

        // In runs of a few hundred vertices, so one big floor is shared among the cores like many small pieces.
        const int Run = 512;
        var runs = new List<(int Chunk, int From, int To, int Occluder, float Emission)>();
        foreach (var piece in _pieces)
        {
            for (var c = piece.Chunk; c <= piece.EndChunk; c++)
            {
                var from = c == piece.Chunk ? piece.First : 0;
                var to = c == piece.EndChunk ? piece.End : Chunks[c].VertexCount;
                for (var v = from; v < to; v += Run)
                {
                    runs.Add((c, v, Math.Min(to, v + Run), piece.Occluder, piece.Emission));
                }
            }
        }

        var shades = new Vector3[Chunks.Count][];
        for (var c = 0; c < Chunks.Count; c++)
        {
            shades[c] = new Vector3[Chunks[c].VertexCount];
        }

        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) };
        Parallel.For(0, runs.Count, options, i =>
        {
            var (c, from, to, occluder, emission) = runs[i];
            var chunk = Chunks[c];
            var shade = shades[c];
            for (var v = from; v < to; v++)
            {
                shade[v] = Vector3.Lerp(LightBaker.Shade(chunk.Positions[v], chunk.Normals[v], occluder, Occluders, light), Vector3.One, emission);
            }
        });

        // A shadow's edge or a seam's darkening crosses a wall cell by cell, and each cell's two triangles blend it
        // differently: it showed as dark zigzag patches. Smoothed over the wall's grid, the same light lies in soft,
        // even gradients. On floors only the faint unevenness is smoothed (the blotches the occlusion rays leave): the
        // shadows of what stands there are small and sharp, and a neighbour much lighter or darker is left out.
        Parallel.For(0, _grids.Count, options, i =>
        {
            var g = _grids[i];
            Smooth(shades[g.Chunk], g.Offset, g.Columns + 1, g.Rows + 1, g.Tolerance);
        });

        for (var c = 0; c < Chunks.Count; c++)
        {
            var chunk = Chunks[c];
            var shade = shades[c];
            for (var v = 0; v < chunk.VertexCount; v++)
            {
                chunk.Colors[v] = Lit(chunk.Colors[v], shade[v]);
            }
        }
    }

    // A 1-2-1 blur across one face's grid of light values, each way once: a zigzag a cell wide evens out, a patch of
    // sun two cells wide stays. The border keeps to the face's own values.
    private static void Smooth(Vector3[] shade, int offset, int width, int height, float tolerance)
    {
        var copy = new Vector3[width * height];
        for (var axis = 0; axis < 2; axis++)
        {
            var (count, stride, lines, lineStride) = axis == 0 ? (width, 1, height, width) : (height, width, width, 1);
            if (count < 3)
            {
                continue;
            }

            Array.Copy(shade, offset, copy, 0, copy.Length);
            for (var line = 0; line < lines; line++)
            {
                var start = line * lineStride;
                for (var k = 1; k < count - 1; k++)
                {
                    var at = start + (k * stride);
                    var centre = copy[at];
                    var sum = 2f * centre;
                    var weight = 2f;
                    foreach (var side in (ReadOnlySpan<Vector3>)[copy[at - stride], copy[at + stride]])
                    {
                        var d = Vector3.Abs(side - centre);
                        if (MathF.Max(d.X, MathF.Max(d.Y, d.Z)) <= tolerance)
                        {
                            sum += side;
                            weight += 1f;
                        }
                    }

                    shade[offset + at] = sum / weight;
                }
            }
        }
    }

    /// <summary>Packs a colour into RGBA bytes, low byte red.</summary>
    public static uint Pack(Color c)
    {
        static uint B(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return B(c.R) | (B(c.G) << 8) | (B(c.B) << 16) | (B(c.A) << 24);
    }

    private static uint Lit(uint packed, Vector3 light)
    {
        static uint Channel(uint v, float k) => (uint)Math.Clamp((int)MathF.Round(v * k), 0, 255);
        return Channel(packed & 0xFF, light.X) | (Channel((packed >> 8) & 0xFF, light.Y) << 8) |
               (Channel((packed >> 16) & 0xFF, light.Z) << 16) | (packed & 0xFF000000u);
    }

    // How much of its unit box a shape fills, per axis, as a box that stays inside it.
    private static Vector3 Fill(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Sphere => new Vector3(0.72f),
        PrimitiveShape.Cylinder or PrimitiveShape.Capsule => new Vector3(0.8f, 1f, 0.8f),
        PrimitiveShape.Flare => new Vector3(0.6f, 1f, 0.6f),
        PrimitiveShape.RoundedBox => new Vector3(0.85f),
        PrimitiveShape.Dome => new Vector3(0.6f),
        PrimitiveShape.Torus => new Vector3(0.05f), // a ring: nothing solid at its centre
        PrimitiveShape.Cone => new Vector3(0.55f, 0.8f, 0.55f),
        PrimitiveShape.Plane => new Vector3(1f, 0.002f, 1f),
        _ => Vector3.One,
    };

    private MeshData Source(PrimitiveShape shape)
    {
        if (!_shapes.TryGetValue(shape, out var source))
        {
            source = ShapeMeshes.Build(shape);
            _shapes[shape] = source;
        }

        return source;
    }

    private MeshData Banded(float height)
    {
        var bands = Math.Clamp((int)MathF.Ceiling(height / (_finestEdge * 2f)), 1, 24);
        if (!_banded.TryGetValue(bands, out var mesh))
        {
            mesh = ShapeMeshes.BandedCylinder(bands);
            _banded[bands] = mesh;
        }

        return mesh;
    }

    // The chunk the next piece goes into: the open one when it holds the same pattern and cluster and has room, or a
    // new one. The piece's vertices are always in the last chunk of the list, which is how a piece records where it lies.
    private MeshData Room(int vertices, SurfacePattern pattern, int cluster)
    {
        if (Chunks.Count > 0 && Chunks[^1].Pattern == pattern && _openCluster == cluster && Chunks[^1].VertexCount + vertices <= MaxVerticesPerChunk)
        {
            return Chunks[^1];
        }

        Chunks.Add(new MeshData { Pattern = pattern });
        _openCluster = cluster;
        return Chunks[^1];
    }

    internal static void AppendMesh(MeshData target, MeshData source, Matrix4x4 world, uint packed)
    {
        // Normals go through the inverse transpose so that stretched pieces still shade right.
        var normalMatrix = NormalMatrix(world);
        var offset = target.VertexCount;
        for (var i = 0; i < source.VertexCount; i++)
        {
            target.Add(Vector3.Transform(source.Positions[i], world), WorldNormal(source.Normals[i], normalMatrix), packed);
        }

        // A mirrored piece (negative scale) turns its triangles inside out; swap the winding back.
        var mirrored = world.GetDeterminant() < 0;
        for (var i = 0; i < source.Indices.Count; i += 3)
        {
            var a = offset + source.Indices[i];
            var b = offset + source.Indices[i + 1];
            var c = offset + source.Indices[i + 2];
            if (mirrored)
            {
                target.Triangle(a, c, b);
            }
            else
            {
                target.Triangle(a, b, c);
            }
        }
    }

    // The faces of a box (or the one face of a plane), each cut into cells no longer than the finest edge.
    private void AddGridFaces(PrimitiveShape shape, Matrix4x4 world, uint packed, SurfacePattern pattern, int cluster, float finest, ref Piece piece)
    {
        var normalMatrix = NormalMatrix(world);
        var first = true;
        if (shape == PrimitiveShape.Plane)
        {
            GridFace(world, normalMatrix, packed, pattern, cluster, finest, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, 0f, ref piece, ref first);
            return;
        }

        GridFace(world, normalMatrix, packed, pattern, cluster, finest, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, 0.5f, ref piece, ref first);
        GridFace(world, normalMatrix, packed, pattern, cluster, finest, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 0.5f, ref piece, ref first);
        GridFace(world, normalMatrix, packed, pattern, cluster, finest, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, 0.5f, ref piece, ref first);
        GridFace(world, normalMatrix, packed, pattern, cluster, finest, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 0.5f, ref piece, ref first);
        GridFace(world, normalMatrix, packed, pattern, cluster, finest, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 0.5f, ref piece, ref first);
        GridFace(world, normalMatrix, packed, pattern, cluster, finest, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, 0.5f, ref piece, ref first);
    }

    // One face: centre n * depth of the unit box, spanned by u and v (u × v along n), as a grid of quads.
    private void GridFace(Matrix4x4 world, Matrix4x4 normalMatrix, uint packed, SurfacePattern pattern, int cluster, float finest, Vector3 n, Vector3 u, Vector3 v, float depth,
        ref Piece piece, ref bool first)
    {
        // Faces looking up (floors, table tops) are where shadows fall and the eye rests: the finest grid. Walls and
        // undersides get cells twice as big, which keeps the vertex count (what a software renderer pays for) down.
        // A big wall the sun shines on gets the fine grid too: the shadows of columns, frames and posts fall across it,
        // and a coarser grid caught them as blotches.
        var normal = WorldNormal(n, normalMatrix);
        var lengthU = Vector3.TransformNormal(u, world).Length();
        var lengthV = Vector3.TransformNormal(v, world).Length();
        var sunlitWall = lengthU > ShellSize && lengthV > ShellSize && Vector3.Dot(normal, _toSun) > 0.15f;
        var edge = normal.Y > 0.7f || sunlitWall ? finest : finest * 2f;

        // Far out, where the eye never comes near, a grid four times as coarse shows the same broad light.
        var middle = Vector3.Transform(n * depth, world);
        if (MathF.Max(MathF.Abs(middle.X), MathF.Abs(middle.Z)) > FarOut)
        {
            edge *= 4f;
        }

        var cu = Cells(lengthU, edge);
        var cv = Cells(lengthV, edge);
        var target = Room((cu + 1) * (cv + 1), pattern, cluster);
        if (first)
        {
            piece.Chunk = Chunks.Count - 1;
            piece.First = target.VertexCount;
            first = false;
        }

        var offset = target.VertexCount;
        _grids.Add(new Grid(Chunks.Count - 1, offset, cu, cv, normal.Y > 0.7f ? FloorTolerance : float.MaxValue));

        var centre = n * depth;
        for (var j = 0; j <= cv; j++)
        {
            for (var i = 0; i <= cu; i++)
            {
                var local = centre + (u * ((i / (float)cu) - 0.5f)) + (v * ((j / (float)cv) - 0.5f));
                target.Add(Vector3.Transform(local, world), normal, packed);
            }
        }

        // u × v points along n, so (i, j) → (i+1, j) → (i+1, j+1) turns counter-clockwise seen from outside.
        var mirrored = world.GetDeterminant() < 0;
        var row = cu + 1;
        for (var j = 0; j < cv; j++)
        {
            for (var i = 0; i < cu; i++)
            {
                var a = offset + (j * row) + i;
                var b = a + 1;
                var c = b + row;
                var d = a + row;
                if (mirrored)
                {
                    target.Triangle(a, c, b);
                    target.Triangle(a, d, c);
                }
                else
                {
                    target.Triangle(a, b, c);
                    target.Triangle(a, c, d);
                }
            }
        }
    }

    private static int Cells(float length, float edge) => Math.Clamp((int)MathF.Ceiling((length / edge) - 0.01f), 1, MaxCellsPerSide);

    private static Matrix4x4 NormalMatrix(Matrix4x4 world) =>
        Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;

    private static Vector3 WorldNormal(Vector3 n, Matrix4x4 normalMatrix)
    {
        n = Vector3.TransformNormal(n, normalMatrix);
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    // One cut face: its vertices from Offset in chunk Chunk, a row of Columns + 1 at a time, Rows + 1 rows.
    private readonly record struct Grid(int Chunk, int Offset, int Columns, int Rows, float Tolerance);

    // Where a piece's vertices lie: from First in chunk Chunk to End in chunk EndChunk (one piece may straddle two).
    private struct Piece
    {
        public float Emission;
        public int Occluder;
        public int Chunk;
        public int First;
        public int EndChunk;
        public int End;
    }
}
