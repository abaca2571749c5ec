using DoorDuty.Engine;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>The pond: it only reports in the log what touches it.</summary>
public sealed class Water : Behaviour
{
    /// <inheritdoc />
    protected override void OnParticleCollision(GameObject other)
    {
        Log.Info("WATER IS COLLIDING " + other.Tag + " My name is " + GameObject.Name);
        if (other.Tag == "Water")
        {
            Log.Info("Water collided ");
        }
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision) =>
        Log.Info("WATER IS COLLIDING " + collision.GameObject.Tag + " On Collidsio Enter  My name is " + GameObject.Name);
}
