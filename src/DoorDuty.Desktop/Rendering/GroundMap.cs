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
    private readonly float _cell;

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
        if (!_cells.TryGetValue((Cell(point.X), Cell(point.Z)), out var list))
        {
            return false;
        }

        var found = false;
        for (var i = 0; i < list.Count; i++)
        {
            var (min, max) = _boxes[list[i]];
            if (point.X >= min.X && point.X <= max.X && point.Z >= min.Z && point.Z <= max.Z &&
                max.Y <= point.Y + StepUp && max.Y > groundY)
            {
                groundY = max.Y;
                found = true;
            }
        }

        return found;
    }

    private int Cell(float v) => (int)MathF.Floor(v / _cell);
}
