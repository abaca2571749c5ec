using DoorDuty.Engine.Audio;

namespace DoorDuty.Game.Content.Sounds;

/// <summary>Renders notes and noise into a <see cref="SampleBuffer"/>.</summary>
public static class Synth
{
    /// <summary>Frequency in hertz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Frequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Mixes one note of <paramref name="instrument"/> starting at <paramref name="start"/> seconds.</summary>
    public static void Note(SampleBuffer buffer, Instrument instrument, float midi, float start, float held, float velocity)
    {
        var env = instrument.Envelope;
        var length = (int)(env.TotalLength(held) * SampleBuffer.Rate);
        var first = (int)MathF.Round(start * SampleBuffer.Rate);
        var partials = instrument.Partials;
        var ratios = instrument.Ratios;
        var baseFreq = Frequency(midi);
        const float dt = 1f / SampleBuffer.Rate;
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = i * dt;
            var gain = env.Gain(t, held) * velocity;
            if (gain <= 0f && t > env.Attack)
            {
                continue;
            }

            var semis = instrument.VibratoDepth * MathF.Sin(2f * MathF.PI * instrument.VibratoRate * t);
            if (instrument.Glide != 0f && held > 0f)
            {
                semis += instrument.Glide * MathF.Min(1f, t / held);
            }

            phase += baseFreq * MathF.Pow(2f, semis / 12f) * dt;
            var sample = 0f;
            for (var p = 0; p < partials.Length; p++)
            {
                var ratio = ratios is null ? p + 1 : ratios[p];
                var amp = partials[p];
                if (p > 0 && instrument.Brightness > 0f)
                {
                    amp *= MathF.Exp(-instrument.Brightness * p * t);
                }

                if (ratio * baseFreq >= SampleBuffer.Rate * 0.45f)
                {
                    continue;
                }

                sample += amp * MathF.Sin((float)(2.0 * Math.PI * (phase * ratio % 1.0)));
            }

            buffer.Add(first + i, sample * gain);
        }
    }

    /// <summary>A chord: every note of <paramref name="midis"/> at once, each at <paramref name="velocity"/>.</summary>
    public static void Chord(SampleBuffer buffer, Instrument instrument, ReadOnlySpan<float> midis, float start, float held, float velocity)
    {
        foreach (var m in midis)
        {
            Note(buffer, instrument, m, start, held, velocity);
        }
    }

    /// <summary>
    /// Filtered noise: a one-pole low-pass at <paramref name="cutoff"/> hertz minus a low-pass at
    /// <paramref name="lowCut"/> (a simple band), shaped by an envelope.
    /// </summary>
    public static void Noise(SampleBuffer buffer, ref NoiseSource noise, float start, float held, Envelope env, float cutoff, float lowCut, float velocity)
    {
        var length = (int)(env.TotalLength(held) * SampleBuffer.Rate);
        var first = (int)MathF.Round(start * SampleBuffer.Rate);
        var a = OnePole(cutoff);
        var b = OnePole(lowCut);
        float lp = 0f, low = 0f;
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)SampleBuffer.Rate;
            var n = noise.Next();
            lp += a * (n - lp);
            low += b * (lp - low);
            buffer.Add(first + i, (lp - low) * env.Gain(t, held) * velocity);
        }
    }

    /// <summary>A drum-like hit: a sine that falls quickly in pitch (kick) under a short envelope.</summary>
    public static void Thump(SampleBuffer buffer, float start, float fromHz, float toHz, float decay, float velocity)
    {
        var length = (int)((decay + 0.02f) * SampleBuffer.Rate);
        var first = (int)MathF.Round(start * SampleBuffer.Rate);
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)SampleBuffer.Rate;
            var f = toHz + ((fromHz - toHz) * MathF.Exp(-t * 30f));
            phase += f / SampleBuffer.Rate;
            var gain = MathF.Exp(-4.6f * t / decay) * MathF.Min(1f, t * 500f) * (1f - (t / (decay + 0.02f)));
            buffer.Add(first + i, MathF.Sin((float)(2.0 * Math.PI * (phase % 1.0))) * gain * velocity);
        }
    }

    private static float OnePole(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleBuffer.Rate);
}
