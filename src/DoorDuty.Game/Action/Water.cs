/*
 * Writes a log line for particle hits, 3D collisions and 2D collisions alike, and changes no state
 * of its own or of the object that touched it.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Physics2D;

namespace DoorDuty.Game.ActionScene;

/// <summary>The pond: it only reports in the log what touches it.</summary>
public sealed class Water : Behaviour
{
    /// <inheritdoc />
    protected override void OnParticleCollision(GameObject other)
    {
        Log.Info("WATER IS COLLIDING " + other.Tag + " My name is " + GameObject.Name);
        // A particle hit from an object tagged "Water" logs twice, the general line and then this
        // one.
        if (other.Tag == "Water")
        {
            Log.Info("Water collided ");
        }
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision) =>
        Log.Info("WATER IS COLLIDING " + collision.GameObject.Tag + " On Collidsio Enter  My name is " + GameObject.Name);

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision) =>
        Log.Info("WATER IS COLLIDING " + collision.GameObject.Tag + " On Collidsio Enter 2d  My name is " + GameObject.Name);
}
