namespace DoorDuty.Engine.UI;

/// <summary>
/// Holds the parsed runs of one string and re-parses only when the string changes, so drawing a text every frame
/// costs no allocation.
/// </summary>
public sealed class RichTextCache
{
    private readonly List<TextRun> _runs = [];
    private string? _source;
    private string _plain = string.Empty;

    /// <summary>The runs of <paramref name="source"/>.</summary>
    public IReadOnlyList<TextRun> RunsOf(string? source)
    {
        Refresh(source);
        return _runs;
    }

    /// <summary>The text of <paramref name="source"/> without its tags.</summary>
    public string PlainOf(string? source)
    {
        Refresh(source);
        return _plain;
    }

    private void Refresh(string? source)
    {
        source ??= string.Empty;
        if (_source is not null && string.Equals(_source, source, StringComparison.Ordinal))
        {
            return;
        }

        _source = source;
        _plain = RichText.Parse(source, _runs);
    }
}
