namespace DoorDuty.Engine.Rendering;

/// <summary>A highlight drawn around every mesh of the object and its children while enabled.</summary>
public sealed class Outline : Behaviour
{
    /// <summary>Outline colour.</summary>
    public Color Color { get; set; } = new(1f, 0.85f, 0.1f);

    /// <summary>Thickness, as a fraction of the object's size.</summary>
    public float Width { get; set; } = 0.06f;

    /// <inheritdoc />
    protected override void OnEnable() => RenderWorld.Track(this, true);

    /// <inheritdoc />
    protected override void OnDisable() => RenderWorld.Track(this, false);
}
