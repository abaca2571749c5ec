namespace DoorDuty.Engine.UI;

/// <summary>Text in a canvas. The string may carry rich-text tags: &lt;color=#RRGGBB&gt;, &lt;size=N&gt; and &lt;b&gt;.</summary>
public sealed class Text : Graphic
{
    /// <summary>The string shown, tags included.</summary>
    public string Value { get; set; } = string.Empty;

    /// <summary>Font size in reference units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Bold for the whole text.</summary>
    public bool Bold { get; set; }

    /// <summary>Text pointer hits are off by default, so labels never steal a button's press.</summary>
    public Text() => RaycastTarget = false;
}
