using DoorDuty.Engine.Audio;

namespace DoorDuty.Game.Content.Sounds;

/// <summary>
/// The two music loops. Each is a whole number of beats long at a tempo whose beat is a whole number of samples,
/// and is mixed into a wrap-around buffer, so the last note's tail flows into the first bar and the loop has no seam.
/// </summary>
public static class MusicLoop
{
    /// <summary>Tempo of the menu loop (a beat is exactly 22 050 samples).</summary>
    public const int MenuBpm = 120;

    /// <summary>Tempo of the gameplay loop (a beat is exactly 21 000 samples).</summary>
    public const int GameplayBpm = 126;

    /// <summary>Both loops are four bars of four beats.</summary>
    public const int Beats = 16;

    /// <summary>Samples in a loop of <see cref="Beats"/> beats at <paramref name="bpm"/>.</summary>
    public static int LengthSamples(int bpm) => Beats * SampleBuffer.Rate * 60 / bpm;

    /// <summary>Calm menu tune over I–vi–IV–V in C major: keys melody, pad chords, walking bass, soft kick.</summary>
    public static float[] Menu()
    {
        var buf = new SampleBuffer(LengthSamples(MenuBpm), wrap: true);
        const float b = 60f / MenuBpm;
        float[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        float[] roots = [48, 45, 41, 43];
        for (var bar = 0; bar < 4; bar++)
        {
            var t0 = bar * 4 * b;
            Synth.Chord(buf, Instrument.Pad, chords[bar], t0, (4 * b) - 0.3f, 0.07f);
            var r = roots[bar];
            float[] walk = [r, r, r + 7, r + 12];
            for (var beat = 0; beat < 4; beat++)
            {
                Synth.Note(buf, Instrument.Bass, walk[beat], t0 + (beat * b), b * 0.8f, 0.32f);
            }

            Synth.Thump(buf, t0, 110f, 50f, 0.25f, 0.35f);
            Synth.Thump(buf, t0 + (2 * b), 110f, 50f, 0.25f, 0.25f);
        }

        // (note, start beat, length in beats)
        float[,] melody =
        {
            { 76, 0, 1 }, { 79, 1, 0.5f }, { 81, 1.5f, 0.5f }, { 79, 2, 1 }, { 76, 3, 1 },
            { 72, 4, 1 }, { 76, 5, 0.5f }, { 74, 5.5f, 0.5f }, { 72, 6, 1.5f }, { 69, 7.5f, 0.5f },
            { 69, 8, 1 }, { 72, 9, 1 }, { 77, 10, 1 }, { 76, 11, 0.5f }, { 74, 11.5f, 0.5f },
            { 74, 12, 1.5f }, { 71, 13.5f, 0.5f }, { 67, 14, 1.5f }, { 71, 15.5f, 0.5f },
        };
        for (var i = 0; i < melody.GetLength(0); i++)
        {
            Synth.Note(buf, Instrument.Keys, melody[i, 0], melody[i, 1] * b, (melody[i, 2] * b) - 0.05f, 0.3f);
        }

        buf.Normalize(0.9f);
        buf.SoftClip();
        return buf.Samples;
    }

    /// <summary>Busier gameplay groove over i–VI–III–VII in A minor: plucked riff, eighth-note bass, drums.</summary>
    public static float[] Gameplay()
    {
        var buf = new SampleBuffer(LengthSamples(GameplayBpm), wrap: true);
        const float b = 60f / GameplayBpm;
        float[] roots = [45, 41, 48, 43];
        float[][] chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];
        var noise = new NoiseSource(7);
        var hat = new Envelope(0.001f, 0.04f, 0f, 0.01f);
        var snare = new Envelope(0.001f, 0.14f, 0f, 0.02f);
        for (var bar = 0; bar < 4; bar++)
        {
            var t0 = bar * 4 * b;
            Synth.Chord(buf, Instrument.Pad, chords[bar], t0, (4 * b) - 0.3f, 0.05f);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var t = t0 + (eighth * b / 2f);
                var note = roots[bar] + (eighth == 3 || eighth == 7 ? 12 : 0);
                Synth.Note(buf, Instrument.Bass, note, t, (b / 2f) - 0.04f, 0.3f);
                Synth.Noise(buf, ref noise, t + (b / 4f), 0f, hat, 11000f, 6000f, eighth % 2 == 0 ? 0.12f : 0.08f);
            }

            for (var beat = 0; beat < 4; beat++)
            {
                Synth.Thump(buf, t0 + (beat * b), 130f, 48f, 0.2f, 0.45f);
                if (beat % 2 == 1)
                {
                    Synth.Noise(buf, ref noise, t0 + (beat * b), 0f, snare, 5000f, 900f, 0.35f);
                }
            }

            // Riff: an arpeggio of the chord an octave up, with a pickup on the last eighth.
            var c = chords[bar];
            float[] riff = [c[0] + 12, c[1] + 12, c[2] + 12, c[1] + 12, c[0] + 12, c[2] + 12, c[1] + 12, c[2] + 14];
            for (var i = 0; i < riff.Length; i++)
            {
                Synth.Note(buf, Instrument.Pluck, riff[i], t0 + (i * b / 2f), (b / 2f) - 0.05f, i % 2 == 0 ? 0.26f : 0.18f);
            }
        }

        // A short lead phrase over the last two bars.
        float[,] lead = { { 81, 8, 1 }, { 79, 9, 0.5f }, { 76, 9.5f, 1.5f }, { 74, 12, 0.5f }, { 76, 12.5f, 0.5f }, { 79, 13, 2 } };
        for (var i = 0; i < lead.GetLength(0); i++)
        {
            Synth.Note(buf, Instrument.Keys, lead[i, 0], lead[i, 1] * b, (lead[i, 2] * b) - 0.05f, 0.22f);
        }

        buf.Normalize(0.9f);
        buf.SoftClip();
        return buf.Samples;
    }
}
