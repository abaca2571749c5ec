using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Turns its object about one of its own axes every physics step: the first of x, y, z that is switched on,
/// negatively with <see cref="forword"/>, positively with <see cref="reverse"/>, not at all with neither.
/// </summary>
public sealed class RotateAnyObject : Behaviour
{
    public float speed = 50f;
    public bool xx;
    public bool yy;
    public bool zz;
    public bool forword;
    public bool reverse;

    protected override void FixedUpdate()
    {
        Vector3 axis;
        if (xx)
        {
            axis = Vector3.UnitX;
        }
        else if (yy)
        {
            axis = Vector3.UnitY;
        }
        else if (zz)
        {
            axis = Vector3.UnitZ;
        }
        else
        {
            return;
        }

        if (forword)
        {
            Transform.Rotate(axis, -speed * Time.FixedDeltaTime);
        }
        else if (reverse)
        {
            Transform.Rotate(axis, speed * Time.FixedDeltaTime);
        }
    }
}
