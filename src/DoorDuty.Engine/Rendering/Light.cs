using System.Numerics;

namespace DoorDuty.Engine.Rendering;

/// <summary>A directional light shining along the object's forward, with the scene's ambient level.</summary>
public sealed class Light : Behaviour
{
    /// <summary>Light colour.</summary>
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Strength of the direct light.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Light reaching surfaces that face away.</summary>
    public Color Ambient { get; set; } = new(0.38f, 0.40f, 0.46f);

    /// <summary>World direction the light travels.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <inheritdoc />
    protected override void OnEnable() => RenderWorld.Track(this, true);

    /// <inheritdoc />
    protected override void OnDisable() => RenderWorld.Track(this, false);
}
