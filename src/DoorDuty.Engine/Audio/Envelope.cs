namespace DoorDuty.Engine.Audio;

/// <summary>
/// How a note's loudness rises and falls: it climbs to full over <see cref="Attack"/>, falls to <see cref="Sustain"/>
/// over <see cref="Decay"/>, holds, and fades to silence over the last <see cref="Release"/> seconds of the note.
/// Times are seconds; negative or NaN values count as 0.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full volume from start to end, with a 2 ms fade at each end against clicks.</summary>
    public static Envelope Flat => new(0.002f, 0f, 1f, 0.002f);

    /// <summary>A short percussive hit: fast attack, falling away.</summary>
    public static Envelope Pluck => new(0.003f, 0.12f, 0f, 0.01f);

    /// <summary>Loudness (0–1) at <paramref name="t"/> seconds into a note lasting <paramref name="duration"/> seconds.</summary>
    public float LevelAt(float t, float duration)
    {
        var a = Safe(Attack);
        var d = Safe(Decay);
        var s = Math.Clamp(float.IsNaN(Sustain) ? 0f : Sustain, 0f, 1f);
        var r = Math.Min(Safe(Release), duration);
        var gateOff = duration - r;
        if (t < gateOff || r <= 0f)
        {
            return Held(t, a, d, s);
        }

        var atGate = Held(gateOff, a, d, s);
        return atGate * Math.Clamp((duration - t) / r, 0f, 1f);
    }

    private static float Held(float t, float a, float d, float s)
    {
        if (t < a)
        {
            return t / a;
        }

        t -= a;
        if (t < d)
        {
            return 1f - ((1f - s) * (t / d));
        }

        return s;
    }

    private static float Safe(float v) => float.IsFinite(v) && v > 0f ? v : 0f;
}
