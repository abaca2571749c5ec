namespace DoorDuty.Engine.Rendering;

/// <summary>
/// Draws a unit primitive with the object's world pose, lit by the scene's light. Translucent pieces (alpha below 1)
/// are drawn after the opaque ones; an emissive one glows at full colour whatever the light.
/// A static renderer promises never to move, so the host may merge it into the scenery.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private PrimitiveShape _shape = PrimitiveShape.Cube;
    private Color _color = Color.White;
    private float _emission;

    /// <summary>The primitive drawn.</summary>
    public PrimitiveShape Shape
    {
        get => _shape;
        set
        {
            if (_shape != value)
            {
                _shape = value;
                Group?.Touch();
            }
        }
    }

    /// <summary>Surface colour; alpha below 1 draws it translucent.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                Group?.Touch();
            }
        }
    }

    /// <summary>0 for a lit surface, up to 1 for one that glows in its own colour.</summary>
    public float Emission
    {
        get => _emission;
        set
        {
            if (_emission != value)
            {
                _emission = value;
                Group?.Touch();
            }
        }
    }

    /// <summary>The <see cref="MeshGroup"/> this renderer is drawn with while enabled, or null.</summary>
    public MeshGroup? Group { get; private set; }

    /// <summary>True for scenery that never moves, changes colour or switches off after the scene is built.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The pattern painted over a static piece (floors, walls); moving pieces stay plain.</summary>
    public SurfacePattern Pattern { get; set; }

    /// <summary>True when the piece is drawn translucent.</summary>
    public bool IsTranslucent => Color.A < 0.999f;

    /// <summary>Glow below which a piece still merges into its group (a sheen such as jewellery's); brighter ones are lights.</summary>
    public const float MergedGlowLimit = 0.5f;

    /// <summary>
    /// True when the host may draw this piece merged into its group: opaque, not static scenery, and at most faintly
    /// glowing (the glow goes into the merged mesh with it). Lights, flames and warning colours draw on their own.
    /// </summary>
    public bool MergesIntoGroup => Group is { IsActiveAndEnabled: true } && !IsStatic && !IsTranslucent && Emission < MergedGlowLimit;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Group = MeshGroup.Of(GameObject);
        Group?.Touch();
        RenderWorld.Track(this, true);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Group?.Touch();
        Group = null;
        RenderWorld.Track(this, false);
    }
}
