namespace DoorDuty.Engine.Audio;

/// <summary>
/// Parts (notes or other recipes) placed at start times and mixed: a jingle is notes one after another, a chord is
/// notes at the same time, a music loop is a bar of both padded to its full length. The mix is clipped to [-1, 1].
/// </summary>
public sealed class SequenceRecipe : ISynthRecipe
{
    private readonly List<(float Start, ISynthRecipe Part)> _parts = [];
    private float _end;
    private float _minimum;

    /// <summary>The placed parts in the order added.</summary>
    public IReadOnlyList<(float Start, ISynthRecipe Part)> Parts => _parts;

    /// <summary>Scales the whole mix, 0–1.</summary>
    public float Volume
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <inheritdoc />
    public float Duration => Math.Min(ToneRecipe.MaxDuration, Math.Max(_minimum, _end));

    /// <summary>Where the next <see cref="Then"/> starts: the end of the part added last by it, plus its gap.</summary>
    public float Cursor { get; private set; }

    /// <summary>Places a part at a start time in seconds (negative or NaN: 0).</summary>
    public SequenceRecipe At(float start, ISynthRecipe part)
    {
        ArgumentNullException.ThrowIfNull(part);
        start = float.IsFinite(start) ? Math.Max(0f, start) : 0f;
        _parts.Add((start, part));
        _end = Math.Max(_end, start + part.Duration);
        return this;
    }

    /// <summary>Places a part after the previous one (and a gap in seconds), for melodies.</summary>
    public SequenceRecipe Then(ISynthRecipe part, float gap = 0f)
    {
        ArgumentNullException.ThrowIfNull(part);
        At(Cursor, part);
        Cursor += part.Duration + (float.IsFinite(gap) ? Math.Max(0f, gap) : 0f);
        return this;
    }

    /// <summary>Moves the melody cursor by a rest in seconds.</summary>
    public SequenceRecipe Rest(float seconds)
    {
        Cursor += float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        _end = Math.Max(_end, Cursor);
        return this;
    }

    /// <summary>Makes the sound at least this long (silence after the last part), so a loop keeps its beat.</summary>
    public SequenceRecipe PadTo(float seconds)
    {
        _minimum = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <inheritdoc />
    public float[] Render(int sampleRate)
    {
        var rate = Math.Clamp(sampleRate, 1000, 192000);
        var mix = new float[(int)MathF.Round(Duration * rate)];
        foreach (var (start, part) in _parts)
        {
            var offset = (int)MathF.Round(start * rate);
            if (part is ToneRecipe tone)
            {
                tone.RenderInto(mix, offset, rate);
                continue;
            }

            var rendered = part.Render(rate);
            for (var i = 0; i < rendered.Length && offset + i < mix.Length; i++)
            {
                mix[offset + i] += rendered[i];
            }
        }

        for (var i = 0; i < mix.Length; i++)
        {
            var v = mix[i] * Volume;
            mix[i] = float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
        }

        return mix;
    }
}
