using System.Numerics;

namespace DoorDuty.Engine.Helpers;

/// <summary>
/// A walkable path: the children of this object, in order, are its points (their world positions are read live, so a
/// path moves with its root). Scene data can bind calls to a point through <see cref="GetPointEvent"/>; they run for
/// every follower that reaches the point, with that follower as the argument.
/// </summary>
public sealed class WaypointPath : Component
{
    private readonly List<GameEvent<PathFollower>?> _pointEvents = [];

    /// <summary>Number of points.</summary>
    public int Count => Transform.ChildCount;

    /// <summary>The point object at an index.</summary>
    public Transform GetPoint(int index) => Transform.GetChild(index);

    /// <summary>World position of the point at an index.</summary>
    public Vector3 GetPosition(int index) => Transform.GetChild(index).Position;

    /// <summary>Adds a point object at a local position under the path, at the end of the list.</summary>
    public Transform AddPoint(Vector3 localPosition)
    {
        var point = GameObject.CreateChild($"Point_{Count}");
        point.Transform.LocalPosition = localPosition;
        return point.Transform;
    }

    /// <summary>Calls bound to the point at an index (created on first use), raised with the follower that reached it.</summary>
    public GameEvent<PathFollower> GetPointEvent(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (_pointEvents.Count <= index)
        {
            _pointEvents.Add(null);
        }

        return _pointEvents[index] ??= new GameEvent<PathFollower>();
    }

    /// <summary>Total length from the first point to the last.</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < Count; i++)
            {
                sum += Vector3.Distance(GetPosition(i - 1), GetPosition(i));
            }

            return sum;
        }
    }

    internal void RaisePoint(int index, PathFollower follower)
    {
        if (index < _pointEvents.Count)
        {
            _pointEvents[index]?.Invoke(follower, Runtime.Log);
        }
    }
}
