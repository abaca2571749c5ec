namespace DoorDuty.Engine.Rendering;

/// <summary>The view the scene is drawn from: the highest-<see cref="Depth"/> enabled camera wins.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near clipping distance.</summary>
    public float NearClip { get; set; } = 0.05f;

    /// <summary>Far clipping distance.</summary>
    public float FarClip { get; set; } = 400f;

    /// <summary>Colour behind everything.</summary>
    public Color Background { get; set; } = new(0.53f, 0.74f, 0.92f);

    /// <summary>Among several enabled cameras, the highest depth is the one drawn.</summary>
    public int Depth { get; set; }

    /// <summary>The camera the host draws from: the enabled camera with the highest depth in the loaded scenes.</summary>
    public static Camera? Main(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetSystem<RenderWorld>()?.MainCamera;
    }

    /// <inheritdoc />
    protected override void OnEnable() => RenderWorld.Track(this, true);

    /// <inheritdoc />
    protected override void OnDisable() => RenderWorld.Track(this, false);
}
