namespace DoorDuty.Engine.Rendering;

/// <summary>
/// Draws a unit primitive with the object's world pose, lit by the scene's light. Translucent pieces (alpha below 1)
/// are drawn after the opaque ones; an emissive one glows at full colour whatever the light.
/// A static renderer promises never to move, so the host may merge it into the scenery.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    /// <summary>The primitive drawn.</summary>
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>Surface colour; alpha below 1 draws it translucent.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>0 for a lit surface, up to 1 for one that glows in its own colour.</summary>
    public float Emission { get; set; }

    /// <summary>True for scenery that never moves, changes colour or switches off after the scene is built.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The pattern painted over a static piece (floors, walls); moving pieces stay plain.</summary>
    public SurfacePattern Pattern { get; set; }

    /// <summary>True when the piece is drawn translucent.</summary>
    public bool IsTranslucent => Color.A < 0.999f;

    /// <inheritdoc />
    protected override void OnEnable() => RenderWorld.Track(this, true);

    /// <inheritdoc />
    protected override void OnDisable() => RenderWorld.Track(this, false);
}
