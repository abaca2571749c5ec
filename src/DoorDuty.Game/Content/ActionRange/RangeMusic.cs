using DoorDuty.Engine.Audio;
using DoorDuty.Game.Content.Sounds;

namespace DoorDuty.Game.Content.ActionRange;

/// <summary>
/// The action range's own music: a tense, driving loop in E minor at 140 beats a minute (a beat is exactly 18 900
/// samples), four bars over i–VI–VII–v with brass stabs, a galloping bass and a march snare, seamless like the others.
/// </summary>
internal static class RangeMusic
{
    public const int Bpm = 140;

    public static float Seconds => MusicLoop.LengthSamples(Bpm) / (float)SampleBuffer.Rate;

    public static float[] Render()
    {
        var buf = new SampleBuffer(MusicLoop.LengthSamples(Bpm), wrap: true);
        const float b = 60f / Bpm;
        float[] roots = [40, 36, 38, 35];
        float[][] chords = [[64, 67, 71], [60, 64, 67], [62, 66, 69], [59, 62, 66]];
        var noise = new NoiseSource(11);
        var hat = new Envelope(0.001f, 0.03f, 0f, 0.01f);
        var snare = new Envelope(0.001f, 0.12f, 0f, 0.02f);
        for (var bar = 0; bar < 4; bar++)
        {
            var t0 = bar * 4 * b;
            Synth.Chord(buf, Instrument.Pad, chords[bar], t0, (4 * b) - 0.2f, 0.05f);

            // Gallop: two sixteenths and an eighth on every beat.
            for (var beat = 0; beat < 4; beat++)
            {
                var t = t0 + (beat * b);
                var r = roots[bar];
                Synth.Note(buf, Instrument.Bass, r, t, (b / 4f) - 0.02f, 0.32f);
                Synth.Note(buf, Instrument.Bass, r, t + (b / 4f), (b / 4f) - 0.02f, 0.26f);
                Synth.Note(buf, Instrument.Bass, r + 12, t + (b / 2f), (b / 2f) - 0.03f, 0.28f);
                Synth.Thump(buf, t, 120f, 45f, 0.18f, beat % 2 == 0 ? 0.5f : 0.38f);
                Synth.Noise(buf, ref noise, t + (b / 2f), 0f, hat, 11000f, 6500f, 0.1f);
                if (beat % 2 == 1)
                {
                    Synth.Noise(buf, ref noise, t, 0f, snare, 5200f, 900f, 0.34f);
                    Synth.Noise(buf, ref noise, t + (3f * b / 4f), 0f, snare, 5200f, 900f, 0.14f);
                }
            }

            // Brass stabs on the one and the and-of-two.
            Synth.Chord(buf, Instrument.Brass, chords[bar], t0, b * 0.45f, 0.16f);
            Synth.Chord(buf, Instrument.Brass, chords[bar], t0 + (1.5f * b), b * 0.35f, 0.12f);
        }

        // A call over the last two bars.
        float[,] lead = { { 76, 8, 0.5f }, { 79, 8.5f, 0.5f }, { 83, 9, 1.5f }, { 81, 10.5f, 0.5f }, { 79, 11, 1 }, { 78, 12, 0.5f }, { 79, 12.5f, 0.5f }, { 76, 13, 2.5f } };
        for (var i = 0; i < lead.GetLength(0); i++)
        {
            Synth.Note(buf, Instrument.Brass, lead[i, 0], lead[i, 1] * b, (lead[i, 2] * b) - 0.04f, 0.14f);
        }

        buf.Normalize(0.85f);
        buf.SoftClip();
        return buf.Samples;
    }
}
