using DoorDuty.Engine.Audio;

namespace DoorDuty.Game.Content.Sounds;

/// <summary>
/// The shop's second tune: a lounge swing over ii–V–I–vi in F major, with a walking bass, brushed swung hi-hats,
/// comping seventh chords and a lazy keys melody. Like the other loops it is a whole number of beats long and
/// mixed into a wrap-around buffer, so it repeats without a seam.
/// </summary>
public static class LoungeLoop
{
    /// <summary>Tempo (a beat is exactly 23 625 samples).</summary>
    public const int Bpm = 112;

    /// <summary>Samples in the loop.</summary>
    public static int LengthSamples => MusicLoop.LengthSamples(Bpm);

    public static float[] Render()
    {
        var buf = new SampleBuffer(LengthSamples, wrap: true);
        const float b = 60f / Bpm;

        // Swung eighths: the off-beat lands two thirds of the way through the beat.
        const float swing = b * 2f / 3f;
        float[][] chords = [[55, 58, 62, 65], [55, 58, 60, 64], [57, 60, 64, 65], [57, 62, 65, 69]];
        float[][] walks = [[43, 46, 48, 49], [48, 52, 55, 52], [41, 45, 48, 50], [50, 53, 55, 42]];
        var noise = new NoiseSource(11);
        var brush = new Envelope(0.004f, 0.09f, 0f, 0.03f);
        for (var bar = 0; bar < 4; bar++)
        {
            var t0 = bar * 4 * b;
            for (var beat = 0; beat < 4; beat++)
            {
                var t = t0 + (beat * b);
                Synth.Note(buf, Instrument.Bass, walks[bar][beat], t, b * 0.85f, 0.36f);
                Synth.Noise(buf, ref noise, t, 0f, brush, 9000f, 3500f, beat % 2 == 1 ? 0.12f : 0.07f);
                Synth.Noise(buf, ref noise, t + swing, 0f, brush, 9000f, 3500f, 0.05f);
                if (beat == 0)
                {
                    Synth.Thump(buf, t, 90f, 45f, 0.2f, 0.22f);
                }
            }

            // Comping: short chords on the "and" of one and on three.
            Synth.Chord(buf, Instrument.Keys, chords[bar], t0 + swing, b * 0.5f, 0.11f);
            Synth.Chord(buf, Instrument.Keys, chords[bar], t0 + (2 * b), b * 0.9f, 0.1f);
            Synth.Chord(buf, Instrument.Pad, chords[bar], t0, (4 * b) - 0.3f, 0.035f);
        }

        // (note, start beat, length in beats), swung where it falls off the beat.
        float[,] melody =
        {
            { 77, 0, 1.5f }, { 76, 1.67f, 0.33f }, { 74, 2, 1 }, { 72, 3, 1 },
            { 70, 4.67f, 0.33f }, { 72, 5, 1 }, { 76, 6, 2 },
            { 77, 8, 0.67f }, { 81, 8.67f, 1.33f }, { 79, 10, 1 }, { 77, 11, 1 },
            { 74, 12, 1.5f }, { 72, 13.67f, 0.33f }, { 74, 14, 2 },
        };
        for (var i = 0; i < melody.GetLength(0); i++)
        {
            Synth.Note(buf, Instrument.Keys, melody[i, 0], melody[i, 1] * b, (melody[i, 2] * b) - 0.06f, 0.24f);
        }

        buf.Normalize(0.9f);
        buf.SoftClip();
        return buf.Samples;
    }
}
