/*
 * Checks that tone recipes render to samples and to a WAV file, and that note names turn into
 * frequencies. The jingle test goes the whole way, from recipes through a clip to a file whose
 * header and samples it reads back as bytes. The other tests call the renderer, the envelope and
 * the pitch parser directly.
 */
using System.Buffers.Binary;
using DoorDuty.Engine.Audio;

namespace DoorDuty.Engine.Tests.Audio;

public sealed class SynthTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void A_jingle_renders_to_a_wav_of_the_expected_length_that_is_not_silent(Waveform wave)
    {
        // The two tones in sequence end at 0.1 + 0.05 + 0.1 = 0.25 s. The tone laid over them from
        // 0 lasts 0.3 s and so sets the length: 0.3 * 22050 = 6615 samples of two bytes each.
        var jingle = new SequenceRecipe()
            .Then(new ToneRecipe(wave, Pitch.Of("C5"), 0.1f, 0.6f, Envelope.Pluck))
            .Then(new ToneRecipe(wave, Pitch.Of("E5"), 0.1f, 0.6f, Envelope.Pluck), gap: 0.05f)
            .At(0f, new ToneRecipe(wave, Pitch.Of("G4"), 0.3f, 0.3f, new Envelope(0.01f, 0.05f, 0.5f, 0.1f)));
        var clip = new AudioClip("win", jingle, 22050);
        var path = Path.Combine(Path.GetTempPath(), $"doorduty-{Guid.NewGuid():N}.wav");
        try
        {
            WavWriter.Write(path, clip);
            var bytes = File.ReadAllBytes(path);

            Assert.Equal(0.3f, clip.Length, 0.0001f);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            // In the plain 44-byte WAV header the sample rate is at byte 24 and the size of the
            // data at byte 40; the samples follow from byte 44.
            Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
            var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
            Assert.Equal(6615 * 2, dataBytes);
            Assert.Equal(44 + dataBytes, bytes.Length);
            var peak = 0;
            for (var i = 44; i < bytes.Length; i += 2)
            {
                // The cast to int comes before Abs because Math.Abs throws for the short value
                // -32768.
                peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i))));
            }

            Assert.InRange(peak, 3000, short.MaxValue);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Rendering_is_repeatable_and_the_envelope_ends_in_silence()
    {
        var buzz = new ToneRecipe(Waveform.Noise, 300f, 0.2f, 1f, new Envelope(0.01f, 0.02f, 0.6f, 0.05f)) { EndFrequency = 100f };
        var a = buzz.Render(8000);
        var b = buzz.Render(8000);

        // Noise must repeat too, so two renders of one recipe have to match sample for sample.
        Assert.Equal(a, b);
        Assert.Equal(1600, a.Length);
        Assert.True(Math.Abs(a[^1]) < 0.02f);
        Assert.Equal(0f, new Envelope(0.01f, 0.02f, 0.6f, 0.05f).LevelAt(0f, 0.2f));
        // At 0.1 s of a 0.2 s tone the level rests at 0.6, the envelope's third value.
        Assert.Equal(0.6f, new Envelope(0.01f, 0.02f, 0.6f, 0.05f).LevelAt(0.1f, 0.2f), 0.0001f);
    }

    /// <summary>
    /// Equal temperament around A4 = 440 Hz: C4 lies nine semitones lower, so it is 440 * 2^(-9/12)
    /// = 261.63 Hz.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#5", 554.37f)]
    [InlineData("Eb3", 155.56f)]
    public void Note_names_give_their_frequencies(string name, float hertz) => Assert.Equal(hertz, Pitch.Of(name), 0.01f);

    [Fact]
    public void A_bad_note_name_is_refused_with_a_message_naming_it() =>
        Assert.Contains("'H2'", Assert.Throws<FormatException>(() => Pitch.Of("H2")).Message);
}
