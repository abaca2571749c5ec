using System.Numerics;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The static pieces of a scene as boxes in a bounding-volume tree, for the rays the light baking casts: does
/// anything lie between this point and the sun, and how much of the sky around it is blocked. Each piece is its
/// unit box under its world matrix; round pieces get a box that fits inside them, so a column does not throw a square's shadow.
/// </summary>
public sealed class OccluderTree
{
    private const int LeafSize = 4;
    private readonly List<Matrix4x4> _toLocal = [];
    private readonly List<Vector3> _halfExtent = [];
    private readonly List<Vector3> _min = [];
    private readonly List<Vector3> _max = [];
    private Node[] _nodes = [];
    private int[] _order = [];

    /// <summary>Number of boxes.</summary>
    public int Count => _toLocal.Count;

    /// <summary>
    /// Adds a piece: the unit box (-0.5 to 0.5) under <paramref name="world"/>, scaled by <paramref name="fill"/> per
    /// axis (1 for a box); returns its index, or -1 for a flattened piece, which blocks nothing.
    /// </summary>
    public int Add(Matrix4x4 world, Vector3 fill)
    {
        if (!Matrix4x4.Invert(world, out var inverse))
        {
            return -1;
        }

        var half = fill * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(corner, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        _toLocal.Add(inverse);
        _halfExtent.Add(half);
        _min.Add(min);
        _max.Add(max);
        return _toLocal.Count - 1;
    }

    /// <summary>World bounds of box <paramref name="i"/>.</summary>
    public (Vector3 Min, Vector3 Max) Bounds(int i) => (_min[i], _max[i]);

    /// <summary>Builds the tree; call once after the last <see cref="Add"/>.</summary>
    public void Build()
    {
        _order = new int[Count];
        for (var i = 0; i < _order.Length; i++)
        {
            _order[i] = i;
        }

        var nodes = new List<Node>(Math.Max(1, Count / 2));
        if (Count > 0)
        {
            Split(nodes, 0, Count);
        }

        _nodes = [.. nodes];
    }

    /// <summary>
    /// True when a box is hit within <paramref name="maxDistance"/> along the ray. A box the ray starts inside does not
    /// count: pieces are built overlapping (a column's foot in its plinth), and the hidden part should not darken the
    /// visible part its light is blended with.
    /// </summary>
    public bool Blocked(Vector3 origin, Vector3 direction, float maxDistance, int skip = -1)
    {
        if (_nodes.Length == 0)
        {
            return false;
        }

        var inv = new Vector3(1f / NonZero(direction.X), 1f / NonZero(direction.Y), 1f / NonZero(direction.Z));
        Span<int> stack = stackalloc int[64];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var node = _nodes[stack[--top]];
            if (!SlabHit(origin, inv, node.Min, node.Max, maxDistance))
            {
                continue;
            }

            if (node.Count > 0)
            {
                for (var k = node.First; k < node.First + node.Count; k++)
                {
                    if (_order[k] != skip && BoxHit(_order[k], origin, direction, maxDistance))
                    {
                        return true;
                    }
                }
            }
            else if (top + 2 <= stack.Length)
            {
                stack[top++] = node.Left;
                stack[top++] = node.Right;
            }
        }

        return false;
    }

    private bool BoxHit(int i, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var m = _toLocal[i];
        var o = Vector3.Transform(origin, m);
        var d = Vector3.TransformNormal(direction, m);
        var h = _halfExtent[i];
        if (MathF.Abs(o.X) < h.X && MathF.Abs(o.Y) < h.Y && MathF.Abs(o.Z) < h.Z)
        {
            return false;
        }

        var near = 0f;
        var far = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var ha = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -ha || oa > ha)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far)
            {
                return false;
            }
        }

        return true;
    }

    private static bool SlabHit(Vector3 o, Vector3 inv, Vector3 min, Vector3 max, float maxDistance)
    {
        var t1 = (min - o) * inv;
        var t2 = (max - o) * inv;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        var near = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var far = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return near <= far;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-9f ? (v < 0 ? -1e-9f : 1e-9f) : v;

    // Median split on the longest axis of the centres; returns the node's index.
    private int Split(List<Node> nodes, int first, int count)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var cmin = new Vector3(float.MaxValue);
        var cmax = new Vector3(float.MinValue);
        for (var k = first; k < first + count; k++)
        {
            var i = _order[k];
            min = Vector3.Min(min, _min[i]);
            max = Vector3.Max(max, _max[i]);
            var c = (_min[i] + _max[i]) * 0.5f;
            cmin = Vector3.Min(cmin, c);
            cmax = Vector3.Max(cmax, c);
        }

        var index = nodes.Count;
        nodes.Add(new Node { Min = min, Max = max, First = first, Count = count });
        if (count <= LeafSize)
        {
            return index;
        }

        var extent = cmax - cmin;
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        Array.Sort(_order, first, count, Comparer<int>.Create((a, b) => Centre(a, axis).CompareTo(Centre(b, axis))));
        var half = count / 2;
        var left = Split(nodes, first, half);
        var right = Split(nodes, first + half, count - half);
        nodes[index] = new Node { Min = min, Max = max, Left = left, Right = right };
        return index;
    }

    private float Centre(int i, int axis)
    {
        var c = (_min[i] + _max[i]) * 0.5f;
        return axis == 0 ? c.X : axis == 1 ? c.Y : c.Z;
    }

    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        public int Left;
        public int Right;
        public int First;
        public int Count;
    }
}
