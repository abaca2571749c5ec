using System.Numerics;

namespace DoorDuty.Engine.Helpers;

/// <summary>
/// Walks its object towards a destination on flat ground: a straight line on the horizontal plane at
/// <see cref="Speed"/> (scaled game time), turning to face the way it goes, until it is within
/// <see cref="StoppingDistance"/>. The height of the object is kept; the destination's height is ignored.
/// </summary>
public sealed class NavAgent : Behaviour
{
    // Float steps of speed × frame time land a hair short of the goal; within this we count it as reached.
    private const float ArrivalTolerance = 1e-4f;

    private Vector3 _destination;

    /// <summary>Walking speed in units per second of game time.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second when turning to the travel direction; 0 or less turns at once.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>The agent stops once it is this close (horizontally) to its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Turns the object to face the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>While true the agent keeps its destination but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True once a destination has been set (until <see cref="ResetPath"/>).</summary>
    public bool HasPath { get; private set; }

    /// <summary>The destination last set.</summary>
    public Vector3 Destination => _destination;

    /// <summary>Horizontal distance left to the destination (0 without one).</summary>
    public float RemainingDistance => HasPath ? FlatDistance(Transform.Position, _destination) : 0f;

    /// <summary>True when there is a destination and the agent is within <see cref="StoppingDistance"/> of it.</summary>
    public bool HasArrived => HasPath && RemainingDistance <= MathF.Max(0f, StoppingDistance) + 1e-4f;

    /// <summary>Velocity of the last frame's step, in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Sets where to walk; answers false (with a warning) for a point that is not a number.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!float.IsFinite(destination.X) || !float.IsFinite(destination.Y) || !float.IsFinite(destination.Z))
        {
            Runtime.Log.Warning($"NavAgent on '{GameObject.Name}': destination {destination} is not a point; ignored.");
            return false;
        }

        _destination = destination;
        HasPath = true;
        return true;
    }

    /// <summary>Forgets the destination; the agent stands.</summary>
    public void ResetPath()
    {
        HasPath = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at a position at once, keeping its destination.</summary>
    public void Warp(Vector3 position) => Transform.Position = position;

    /// <inheritdoc />
    protected override void Update()
    {
        Velocity = Vector3.Zero;
        if (!HasPath || IsStopped)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var position = Transform.Position;
        var to = new Vector3(_destination.X - position.X, 0f, _destination.Z - position.Z);
        var distance = to.Length();
        var stop = float.IsFinite(StoppingDistance) ? MathF.Max(0f, StoppingDistance) : 0f;
        var left = distance - stop;
        if (left <= 1e-6f || dt <= 0f || !(Speed > 0f) || !float.IsFinite(Speed))
        {
            return;
        }

        var step = Speed * dt;
        Vector3 next;
        if (step + ArrivalTolerance >= left)
        {
            // Land exactly: on the destination itself without a stopping distance, on its rim with one.
            next = stop <= 0f
                ? new Vector3(_destination.X, position.Y, _destination.Z)
                : position + (to / distance * left);
        }
        else
        {
            next = position + (to / distance * step);
        }

        Transform.Position = next;
        Velocity = (next - position) / dt;
        // A last sliver of a step points anywhere; keep the heading the walk had.
        if (UpdateRotation && distance > 1e-3f)
        {
            var goal = MathUtil.LookRotation(to, Vector3.UnitY);
            Transform.Rotation = AngularSpeed > 0f ? PathFollower.TurnTowards(Transform.Rotation, goal, AngularSpeed * dt) : goal;
        }
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }
}
