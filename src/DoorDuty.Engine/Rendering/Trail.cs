using System.Numerics;

namespace DoorDuty.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object: the positions of the last <see cref="Time"/> seconds of game time, kept in a
/// fixed ring of <see cref="Capacity"/> points (a new point once the object has moved <see cref="MinVertexDistance"/>).
/// The host draws from the oldest point to the object's current position, <see cref="Width"/> wide, fading from
/// <see cref="Color"/> at the head to <see cref="EndColor"/> at the tail.
/// </summary>
public sealed class Trail : Behaviour
{
    /// <summary>Points a trail holds unless told otherwise.</summary>
    public const int DefaultCapacity = 128;

    private Vector3[] _positions = new Vector3[DefaultCapacity];
    private double[] _times = new double[DefaultCapacity];
    private int _first;
    private int _count;

    /// <summary>How long a point stays, in seconds: the trail's length as a duration.</summary>
    public new float Time { get; set => field = float.IsFinite(value) ? Math.Max(0f, value) : 0f; } = 0.5f;

    /// <summary>Width in world units.</summary>
    public float Width { get; set => field = float.IsFinite(value) ? Math.Max(0f, value) : 0f; } = 0.1f;

    /// <summary>Colour at the head.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Colour at the tail.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Distance the object moves before a new point is recorded.</summary>
    public float MinVertexDistance { get; set => field = float.IsFinite(value) ? Math.Max(0f, value) : 0f; } = 0.05f;

    /// <summary>When false no new points are recorded; the old ones still expire.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Most points kept (2 to 4096); changing it clears the trail.</summary>
    public int Capacity
    {
        get => _positions.Length;
        set
        {
            var v = Math.Clamp(value, 2, 4096);
            if (v != _positions.Length)
            {
                _positions = new Vector3[v];
                _times = new double[v];
                Clear();
            }
        }
    }

    /// <summary>Number of recorded points.</summary>
    public int PointCount => _count;

    /// <summary>The object's current position, where the ribbon ends.</summary>
    public Vector3 HeadPosition => Transform.Position;

    /// <summary>Recorded point <paramref name="index"/>, 0 being the oldest.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail holds {_count} points.");
        }

        var slot = (_first + index) % _positions.Length;
        return new TrailPoint(_positions[slot], (float)(Runtime.Time.TimeAsDouble - _times[slot]));
    }

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Clear();
        RenderWorld.Track(this, true);
    }

    /// <inheritdoc />
    protected override void OnDisable() => RenderWorld.Track(this, false);

    /// <summary>Drops expired points and records the object's position when it has moved far enough.</summary>
    internal void Record()
    {
        var now = Runtime.Time.TimeAsDouble;
        while (_count > 0 && now - _times[_first] > Time + 1e-6)
        {
            _first = (_first + 1) % _positions.Length;
            _count--;
        }

        if (!Emitting || Time <= 0f)
        {
            return;
        }

        var position = Transform.Position;
        if (_count > 0)
        {
            var last = (_first + _count - 1) % _positions.Length;
            if (Vector3.DistanceSquared(_positions[last], position) < MinVertexDistance * MinVertexDistance)
            {
                return;
            }
        }

        if (_count == _positions.Length)
        {
            _first = (_first + 1) % _positions.Length;
            _count--;
        }

        var slot = (_first + _count) % _positions.Length;
        _positions[slot] = position;
        _times[slot] = now;
        _count++;
    }
}
