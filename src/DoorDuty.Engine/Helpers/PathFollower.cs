using System.Numerics;

namespace DoorDuty.Engine.Helpers;

/// <summary>
/// Walks its object along a <see cref="WaypointPath"/> at <see cref="Speed"/> on scaled game time, from wherever it
/// stands to the first point, then point to point, and stops at the last. <see cref="OnStart"/> fires when a walk
/// starts, the point events when a point is reached (this follower's <see cref="GetPointEvent"/>, then
/// <see cref="OnPointReached"/>, then the path's own point event), and <see cref="OnEnd"/> after the last point.
/// A path given mid-walk is taken at once, from where the follower stands.
/// </summary>
public sealed class PathFollower : Behaviour
{
    // Float steps of speed × frame time land a hair short of a point; within this we count it as reached.
    private const float ArrivalTolerance = 1e-4f;

    private readonly List<GameEvent?> _pointEvents = [];
    private WaypointPath? _path;
    private int _index;
    private bool _moving;

    // Bumped by every start, stop and path change, so an event handler that redirects the walk ends the current step.
    private int _generation;

    /// <summary>Walking speed in units per second of game time.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Turns the object to face the way it walks (about the vertical axis only).</summary>
    public bool FaceTravelDirection { get; set; } = true;

    /// <summary>Degrees per second when turning to the travel direction; 0 or less turns at once.</summary>
    public float RotationSpeed { get; set; }

    /// <summary>Raised when a walk starts (<see cref="StartMove()"/>).</summary>
    public GameEvent OnStart { get; } = new();

    /// <summary>Raised with the point index each time a point is reached.</summary>
    public GameEvent<int> OnPointReached { get; } = new();

    /// <summary>Raised when the last point of the path is reached.</summary>
    public GameEvent OnEnd { get; } = new();

    /// <summary>The path walked; setting it mid-walk switches to the new path from where the follower stands.</summary>
    public WaypointPath? Path
    {
        get => _path;
        set => SetPath(value);
    }

    /// <summary>True between <see cref="StartMove()"/> and the end of the path (or <see cref="Stop"/>).</summary>
    public bool IsMoving => _moving;

    /// <summary>Index of the point being walked to (the point count once the end is reached).</summary>
    public int CurrentPointIndex => _index;

    /// <summary>Calls bound to reaching the point at an index of whichever path is walked (created on first use).</summary>
    public GameEvent GetPointEvent(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (_pointEvents.Count <= index)
        {
            _pointEvents.Add(null);
        }

        return _pointEvents[index] ??= new GameEvent();
    }

    /// <summary>
    /// Gives the follower a path. While walking it heads at once for the new path's first point from where it stands
    /// (no new <see cref="OnStart"/>); while standing it waits for <see cref="StartMove()"/>.
    /// </summary>
    public void SetPath(WaypointPath? path)
    {
        _path = path;
        _index = 0;
        _generation++;
        if (_moving && !Usable(path))
        {
            _moving = false;
        }
    }

    /// <summary>Gives the follower a path and starts walking it.</summary>
    public void StartMove(WaypointPath? path)
    {
        SetPath(path);
        StartMove();
    }

    /// <summary>Starts walking the path from where the follower stands towards its first point, and raises <see cref="OnStart"/>.</summary>
    public void StartMove()
    {
        _generation++;
        if (!Usable(_path))
        {
            _moving = false;
            return;
        }

        if (!(Speed > 0f))
        {
            Runtime.Log.Warning($"PathFollower on '{GameObject.Name}': speed {Speed} is not positive, so it will not get anywhere.");
        }

        _index = 0;
        _moving = true;
        OnStart.Invoke(Runtime.Log);
    }

    /// <summary>Stops where it stands; <see cref="StartMove()"/> walks the path again from its first point.</summary>
    public void Stop()
    {
        _moving = false;
        _generation++;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_moving)
        {
            return;
        }

        var path = _path;
        if (path is null || !path.IsAlive)
        {
            Runtime.Log.Warning($"PathFollower on '{GameObject.Name}': its path was destroyed; it stops.");
            _moving = false;
            return;
        }

        if (_index >= path.Count)
        {
            // Its remaining points were removed under it: the walk is over.
            _moving = false;
            OnEnd.Invoke(Runtime.Log);
            return;
        }

        var budget = float.IsFinite(Speed) && Speed > 0f ? Speed * Time.DeltaTime : 0f;
        var generation = _generation;
        var heading = Vector3.Zero;
        var position = Transform.Position;
        while (_index < path.Count)
        {
            var target = path.GetPosition(_index);
            var to = target - position;
            var distance = to.Length();
            if (distance > 1e-6f)
            {
                heading = to;
            }

            if (distance > budget + ArrivalTolerance)
            {
                if (budget > 0f)
                {
                    position += to / distance * budget;
                    Transform.Position = position;
                }

                break;
            }

            budget = MathF.Max(0f, budget - distance);
            position = target;
            Transform.Position = target;
            var reached = _index;
            _index++;
            if (!RaisePoint(path, reached, generation))
            {
                Face(heading);
                return;
            }

            if (_index >= path.Count)
            {
                _moving = false;
                Face(heading);
                OnEnd.Invoke(Runtime.Log);
                return;
            }
        }

        Face(heading);
    }

    private bool RaisePoint(WaypointPath path, int index, int generation)
    {
        if (index < _pointEvents.Count)
        {
            _pointEvents[index]?.Invoke(Runtime.Log);
            if (generation != _generation)
            {
                return false;
            }
        }

        OnPointReached.Invoke(index, Runtime.Log);
        if (generation != _generation)
        {
            return false;
        }

        path.RaisePoint(index, this);
        return generation == _generation && path.IsAlive;
    }

    private void Face(Vector3 direction)
    {
        if (!FaceTravelDirection)
        {
            return;
        }

        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-10f)
        {
            return;
        }

        var goal = MathUtil.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = RotationSpeed > 0f ? TurnTowards(Transform.Rotation, goal, RotationSpeed * Time.DeltaTime) : goal;
    }

    internal static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, to)));
        var angle = 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
        return angle <= maxDegrees || angle < 1e-4f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    private bool Usable(WaypointPath? path)
    {
        if (path is null || !path.IsAlive)
        {
            Runtime.Log.Warning($"PathFollower on '{GameObject.Name}': no path to walk.");
            return false;
        }

        if (path.Count == 0)
        {
            Runtime.Log.Warning($"PathFollower on '{GameObject.Name}': path '{path.GameObject.Name}' has no points.");
            return false;
        }

        return true;
    }
}
