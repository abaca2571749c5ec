using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Damage that flows while a gun keeps firing, measured in points per second. Each frame deals the rate times the
/// physics time that passed since the previous frame, so a fight runs the same at 30, 60 or 144 frames a second: the
/// health at any physics step is the same, and a death falls within one physics step of the same moment.
/// </summary>
public struct SteadyDamage
{
    private double _lastFixedTime;
    private bool _started;

    /// <summary>Points to deal this frame at <paramref name="pointsPerSecond"/>; the first call of a run deals nothing.</summary>
    public float Take(GameTime time, float pointsPerSecond)
    {
        ArgumentNullException.ThrowIfNull(time);
        var now = time.FixedTime;
        var elapsed = _started ? now - _lastFixedTime : 0d;
        _lastFixedTime = now;
        _started = true;
        return (float)(elapsed * pointsPerSecond);
    }

    /// <summary>Moves the meter on without dealing anything (a frame in which the gun did not hit).</summary>
    public void Skip(GameTime time)
    {
        ArgumentNullException.ThrowIfNull(time);
        _lastFixedTime = time.FixedTime;
        _started = true;
    }
}
