namespace DoorDuty.Engine.Rendering;

/// <summary>Text shown in the 3D world at the object's position (a price tag, a display reading).</summary>
public sealed class WorldLabel : Behaviour
{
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
}
