namespace DoorDuty.Engine.Rendering;

/// <summary>Text shown in the 3D world at the object's position (a price tag, a display reading).</summary>
public sealed class WorldLabel : Behaviour
{
    private readonly UI.RichTextCache _rich = new();

    /// <summary>The text (rich-text tags allowed).</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units.</summary>
    public float Size { get; set; } = 0.1f;

    /// <summary>When true the text always faces the camera; otherwise it faces along the object's forward.</summary>
    public bool Billboard { get; set; } = true;

    /// <summary>Optional panel colour drawn behind the text.</summary>
    public Color? Background { get; set; }

    /// <summary>The styled runs of <see cref="Text"/>, parsed once per change of the string.</summary>
    public IReadOnlyList<UI.TextRun> Runs => _rich.RunsOf(Text);

    /// <summary><see cref="Text"/> without its tags.</summary>
    public string PlainText => _rich.PlainOf(Text);

    /// <inheritdoc />
    protected override void OnEnable() => RenderWorld.Track(this, true);

    /// <inheritdoc />
    protected override void OnDisable() => RenderWorld.Track(this, false);
}
