namespace DoorDuty.Engine.Audio;

/// <summary>
/// One note: a wave shape at a frequency (sliding to <see cref="EndFrequency"/> when set), shaped by an envelope.
/// Noise holds each random value for one period of the frequency (0 or very high: fresh every sample), seeded so
/// every render is the same. Building block of clicks, chimes, buzzes and, in a <see cref="SequenceRecipe"/>, tunes.
/// </summary>
public sealed class ToneRecipe : ISynthRecipe
{
    /// <summary>Longest note rendered, so a mistyped duration cannot exhaust memory.</summary>
    public const float MaxDuration = 600f;

    /// <summary>Creates a note.</summary>
    public ToneRecipe(Waveform waveform, float frequency, float duration, float volume = 0.5f, Envelope? envelope = null)
    {
        Waveform = waveform;
        Frequency = frequency;
        Duration = duration;
        Volume = volume;
        Envelope = envelope ?? Envelope.Flat;
    }

    /// <summary>Wave shape.</summary>
    public Waveform Waveform { get; init; }

    /// <summary>Starting frequency in hertz (negative or NaN: 0).</summary>
    public float Frequency
    {
        get;
        init => field = Sanitize(value, 0f, 20000f);
    }

    /// <summary>Frequency reached at the end of the note; 0 keeps <see cref="Frequency"/> throughout.</summary>
    public float EndFrequency
    {
        get;
        init => field = Sanitize(value, 0f, 20000f);
    }

    /// <summary>Length in seconds, release included (clamped to 0…<see cref="MaxDuration"/>).</summary>
    public float Duration
    {
        get;
        init => field = Sanitize(value, 0f, MaxDuration);
    }

    /// <summary>Peak amplitude 0–1.</summary>
    public float Volume
    {
        get;
        init => field = Sanitize(value, 0f, 1f);
    }

    /// <summary>Loudness over the note.</summary>
    public Envelope Envelope { get; init; }

    /// <summary>Seed of the noise wave.</summary>
    public uint Seed { get; init; } = 0x9E3779B9u;

    /// <inheritdoc />
    public float[] Render(int sampleRate)
    {
        var rate = Math.Clamp(sampleRate, 1000, 192000);
        var count = (int)MathF.Round(Duration * rate);
        var samples = new float[count];
        RenderInto(samples, 0, rate);
        return samples;
    }

    /// <summary>Adds the note into <paramref name="buffer"/> from <paramref name="offset"/>, as far as the buffer reaches.</summary>
    public void RenderInto(float[] buffer, int offset, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var count = (int)MathF.Round(Duration * sampleRate);
        var phase = 0.0;
        var noise = Seed == 0 ? 1u : Seed;
        var held = 0f;
        var holdPhase = 1.0;
        var end = EndFrequency > 0f ? EndFrequency : Frequency;
        for (var i = 0; i < count && offset + i < buffer.Length; i++)
        {
            if (offset + i < 0)
            {
                continue;
            }

            var t = i / (float)sampleRate;
            var progress = count > 1 ? i / (float)(count - 1) : 0f;
            var f = Frequency + ((end - Frequency) * progress);
            var step = f / sampleRate;
            float wave;
            switch (Waveform)
            {
                case Waveform.Sine:
                    wave = MathF.Sin((float)(phase * 2.0 * Math.PI));
                    break;
                case Waveform.Square:
                    wave = phase < 0.5 ? 1f : -1f;
                    break;
                case Waveform.Triangle:
                    wave = (float)(phase < 0.5 ? (4.0 * phase) - 1.0 : 3.0 - (4.0 * phase));
                    break;
                case Waveform.Saw:
                    wave = (float)((2.0 * phase) - 1.0);
                    break;
                default:
                    holdPhase += step <= 0f || step >= 1f ? 1.0 : step;
                    if (holdPhase >= 1.0)
                    {
                        holdPhase -= Math.Floor(holdPhase);
                        noise ^= noise << 13;
                        noise ^= noise >> 17;
                        noise ^= noise << 5;
                        held = (noise / (float)uint.MaxValue * 2f) - 1f;
                    }

                    wave = held;
                    break;
            }

            phase += step;
            phase -= Math.Floor(phase);
            buffer[offset + i] += wave * Volume * Envelope.LevelAt(t, Duration);
        }
    }

    private static float Sanitize(float value, float min, float max) => float.IsNaN(value) ? min : Math.Clamp(value, min, max);
}
