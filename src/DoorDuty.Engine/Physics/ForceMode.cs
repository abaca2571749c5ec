namespace DoorDuty.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over one physics step and scaled by the body's mass.</summary>
    Force,

    /// <summary>An acceleration acting over one physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A momentary push (newton-seconds), scaled by the body's mass.</summary>
    Impulse,

    /// <summary>A momentary change of velocity, whatever the mass.</summary>
    VelocityChange,
}
