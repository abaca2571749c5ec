using System.Numerics;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The tops of the static scenery, bucketed on a grid over the floor plan, so the ground under anything that moves
/// (a visitor on the floor, a tool on the table, a figure on a rug) is found in a few comparisons and without
/// allocating, every frame.
/// </summary>
public sealed class GroundMap
{
    /// <summary>How far above its base a top may be and still count as the ground under a thing (feet sink into rugs).</summary>
    public const float StepUp = 0.06f;

    private readonly (Vector3 Min, Vector3 Max)[] _boxes;
    private readonly int[] _wide;

    // The narrow tops, bucketed on one flat grid of cells: _first[c] .. _first[c + 1] - 1 are the places in _members
    // of the tops over cell c. Two arrays of ints whatever the number of cells, where a list per cell cost a town of
    // buildings some megabytes.
    private readonly int[] _first;
    private readonly int[] _members;
    private readonly int _minX;
    private readonly int _minZ;
    private readonly int _columns;
    private readonly int _rows;
    private readonly float _cell;

    // A top covering more cells than this (a square, the open ground out to the horizon) is kept in one short list
    // looked through for every point, rather than in each of its cells: a field hundreds of metres wide would
    // otherwise fill the map with a quarter of a million cells.
    private const long WideCells = 1024;

    // The grid's cells grow (doubling) until there are at most this many: a scene spread far wide gets coarser cells,
    // each holding a few more tops, instead of a grid as large as its floor plan.
    private const long MostCells = 1 << 16;

    /// <summary>An empty map: nothing is ground.</summary>
    public GroundMap()
        : this([], 1f)
    {
    }

    /// <summary>A map of the tops of <paramref name="boxes"/> (world bounds), on cells of <paramref name="cell"/> metres.</summary>
    public GroundMap(IEnumerable<(Vector3 Min, Vector3 Max)> boxes, float cell = 1f)
    {
        _boxes = [.. boxes];
        var wide = new List<int>();
        var narrow = new List<int>(_boxes.Length);
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (var i = 0; i < _boxes.Length; i++)
        {
            var (min, max) = _boxes[i];
            if (Span(min.X, max.X, cell) * Span(min.Z, max.Z, cell) > WideCells)
            {
                wide.Add(i);
                continue;
            }

            narrow.Add(i);
            minX = MathF.Min(minX, min.X);
            minZ = MathF.Min(minZ, min.Z);
            maxX = MathF.Max(maxX, max.X);
            maxZ = MathF.Max(maxZ, max.Z);
        }

        _wide = [.. wide];
        if (narrow.Count > 0)
        {
            while (Span(minX, maxX, cell) * Span(minZ, maxZ, cell) > MostCells && cell < 1e6f)
            {
                cell *= 2f;
            }
        }

        _cell = cell;
        if (narrow.Count == 0)
        {
            _first = [0];
            _members = [];
            return;
        }

        _minX = Cell(minX);
        _minZ = Cell(minZ);
        _columns = Cell(maxX) - _minX + 1;
        _rows = Cell(maxZ) - _minZ + 1;

        // Counted first, then filled: each cell's tops lie together in one array.
        _first = new int[(_columns * _rows) + 1];
        foreach (var i in narrow)
        {
            ForCells(i, c => _first[c + 1]++);
        }

        for (var c = 0; c < _columns * _rows; c++)
        {
            _first[c + 1] += _first[c];
        }

        _members = new int[_first[^1]];
        var filled = new int[_columns * _rows];
        foreach (var i in narrow)
        {
            ForCells(i, c => _members[_first[c] + filled[c]++] = i);
        }
    }

    private void ForCells(int box, Action<int> visit)
    {
        var (min, max) = _boxes[box];
        for (var z = Cell(min.Z); z <= Cell(max.Z); z++)
        {
            for (var x = Cell(min.X); x <= Cell(max.X); x++)
            {
                visit(((z - _minZ) * _columns) + (x - _minX));
            }
        }
    }

    private static long Span(float from, float to, float cell) => (long)MathF.Floor(to / cell) - (long)MathF.Floor(from / cell) + 1;

    /// <summary>The map of the scenery in <paramref name="tree"/>.</summary>
    public static GroundMap Of(OccluderTree tree)
    {
        var boxes = new List<(Vector3, Vector3)>(tree.Count);
        for (var i = 0; i < tree.Count; i++)
        {
            boxes.Add(tree.Bounds(i));
        }

        return new GroundMap(boxes);
    }

    /// <summary>
    /// The highest top under <paramref name="point"/> that is no more than <see cref="StepUp"/> above it; false when
    /// there is no ground below (the point is off the edge of the world or over open air).
    /// </summary>
    public bool TryFind(Vector3 point, out float groundY)
    {
        groundY = float.MinValue;
        var found = false;
        var x = Cell(point.X) - _minX;
        var z = Cell(point.Z) - _minZ;
        if (x >= 0 && x < _columns && z >= 0 && z < _rows)
        {
            var c = (z * _columns) + x;
            for (var k = _first[c]; k < _first[c + 1]; k++)
            {
                found |= Under(_boxes[_members[k]], point, ref groundY);
            }
        }

        for (var i = 0; i < _wide.Length; i++)
        {
            found |= Under(_boxes[_wide[i]], point, ref groundY);
        }

        return found;
    }

    // True, raising groundY to the box's top, when the box lies under the point and its top is the highest so far.
    private static bool Under((Vector3 Min, Vector3 Max) box, Vector3 point, ref float groundY)
    {
        var (min, max) = box;
        if (point.X >= min.X && point.X <= max.X && point.Z >= min.Z && point.Z <= max.Z &&
            max.Y <= point.Y + StepUp && max.Y > groundY)
        {
            groundY = max.Y;
            return true;
        }

        return false;
    }

    private int Cell(float v) => (int)MathF.Floor(v / _cell);
}
