namespace DoorDuty.Engine.Audio;

/// <summary>
/// How a note's loudness rises and falls: it climbs to full over <see cref="Attack"/>, falls to <see cref="Sustain"/>
/// over <see cref="Decay"/>, holds, and fades to silence over <see cref="Release"/>. Times are seconds. A tone reads
/// it with <see cref="LevelAt"/> (a straight fall, the release inside the note's length); an instrument note reads it
/// with <see cref="Gain"/> (the natural curve of a struck string, the release after the held length).
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full volume from start to end, with a 2 ms fade at each end against clicks.</summary>
    public static Envelope Flat => new(0.002f, 0f, 1f, 0.002f);

    /// <summary>A short percussive hit: fast attack, falling away.</summary>
    public static Envelope Pluck => new(0.003f, 0.12f, 0f, 0.01f);

    /// <summary>A plucked or struck instrument note: quick attack, decay to nothing over <paramref name="decay"/> seconds.</summary>
    public static Envelope Struck(float decay) => new(0.004f, decay, 0f, 0.03f);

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

    /// <summary>Length in seconds that an instrument note held for <paramref name="held"/> seconds sounds.</summary>
    public float TotalLength(float held) => MathF.Max(held, Attack) + Release;

    /// <summary>
    /// Gain of an instrument note at <paramref name="t"/> seconds into it, held for <paramref name="held"/> seconds:
    /// the release starts when the held length ends, so the note always fades to exactly zero and never clicks.
    /// </summary>
    public float Gain(float t, float held)
    {
        if (t < 0f)
        {
            return 0f;
        }

        var end = MathF.Max(held, Attack);
        if (t >= end)
        {
            var r = t - end;
            return r >= Release ? 0f : CurveAt(end) * (1f - (r / Release));
        }

        return CurveAt(t);
    }

    private float CurveAt(float t)
    {
        if (t < Attack)
        {
            return Attack <= 0f ? 1f : t / Attack;
        }

        var d = t - Attack;
        if (Decay <= 0f)
        {
            return Sustain;
        }

        // Exponential-looking decay towards the sustain level reads as natural for struck sounds.
        var k = MathF.Exp(-4.6f * d / Decay);
        return Sustain + ((1f - Sustain) * k);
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
