namespace DoorDuty.Engine.Rendering;

/// <summary>Where particles leave towards.</summary>
public enum ParticleShape
{
    /// <summary>Within a cone around the object's forward.</summary>
    Cone,

    /// <summary>In every direction.</summary>
    Sphere,
}
