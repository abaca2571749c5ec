namespace DoorDuty.Engine.UI;

/// <summary>Text in a canvas. The string may carry rich-text tags: &lt;color=#RRGGBB&gt;, &lt;size=N&gt; and &lt;b&gt;.</summary>
public sealed class Text : Graphic
{
    private readonly RichTextCache _rich = new();

    /// <summary>Text pointer hits are off by default, so labels never steal a button's press.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The string shown, tags included. Null reads back as empty.</summary>
    public string Value
    {
        get;
        set => field = value ?? string.Empty;
    } = string.Empty;

    /// <summary>Font size in reference units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Bold for the whole text.</summary>
    public bool Bold { get; set; }

    /// <summary>The styled runs of <see cref="Value"/>, parsed once per change of the string.</summary>
    public IReadOnlyList<TextRun> Runs => _rich.RunsOf(Value);

    /// <summary><see cref="Value"/> without its tags.</summary>
    public string PlainText => _rich.PlainOf(Value);
}
