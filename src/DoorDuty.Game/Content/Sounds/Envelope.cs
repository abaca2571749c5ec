namespace DoorDuty.Game.Content.Sounds;

/// <summary>
/// Attack, decay, sustain and release of a note, in seconds (sustain is a level 0..1). The release starts when the
/// note's held length ends, so a note always fades to exactly zero and never clicks.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck sound: quick attack, decay to nothing.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.03f);

    /// <summary>Length in seconds that a note held for <paramref name="held"/> seconds sounds.</summary>
    public float TotalLength(float held) => MathF.Max(held, Attack) + Release;

    /// <summary>Gain at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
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
            return r >= Release ? 0f : Level(end) * (1f - (r / Release));
        }

        return Level(t);
    }

    private float Level(float t)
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
}
