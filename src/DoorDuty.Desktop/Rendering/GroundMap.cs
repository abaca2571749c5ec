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

    private readonly Dictionary<(int X, int Z), List<int>> _cells = [];
    private readonly List<(Vector3 Min, Vector3 Max)> _boxes = [];
    private readonly List<int> _wide = [];
    private readonly float _cell;

    // A top covering more cells than this (a square, the open ground out to the horizon) is kept in one short list
    // looked through for every point, rather than in each of its cells: a field hundreds of metres wide would
    // otherwise fill the map with a quarter of a million cells.
    private const long WideCells = 1024;

    /// <summary>An empty map: nothing is ground.</summary>
    public GroundMap()
        : this([], 1f)
    {
    }

    /// <summary>A map of the tops of <paramref name="boxes"/> (world bounds), on cells of <paramref name="cell"/> metres.</summary>
    public GroundMap(IEnumerable<(Vector3 Min, Vector3 Max)> boxes, float cell = 1f)
    {
        _cell = cell;
        foreach (var box in boxes)
        {
            var index = _boxes.Count;
            _boxes.Add(box);
            if ((long)(Cell(box.Max.X) - Cell(box.Min.X) + 1) * (Cell(box.Max.Z) - Cell(box.Min.Z) + 1) > WideCells)
            {
                _wide.Add(index);
                continue;
            }

            for (var x = Cell(box.Min.X); x <= Cell(box.Max.X); x++)
            {
                for (var z = Cell(box.Min.Z); z <= Cell(box.Max.Z); z++)
                {
                    if (!_cells.TryGetValue((x, z), out var list))
                    {
                        list = [];
                        _cells[(x, z)] = list;
                    }

                    list.Add(index);
                }
            }
        }
    }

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
        if (_cells.TryGetValue((Cell(point.X), Cell(point.Z)), out var list))
        {
            for (var i = 0; i < list.Count; i++)
            {
                found |= Under(_boxes[list[i]], point, ref groundY);
            }
        }

        for (var i = 0; i < _wide.Count; i++)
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
