/*
 * Checks the game's generated sounds as raw samples: length, loudness and range for each clip,
 * whole beats and a smooth join for the loops, and the bytes of a clip written as a WAV file. One
 * static GameClips serves the class; ClipNames lists its clips for the theory, and Find turns a
 * name back into its clip.
 */
using DoorDuty.Engine.Audio;
using DoorDuty.Game.Content.Sounds;

namespace DoorDuty.Game.Tests.Content;

public sealed class ClipTests
{
    private static readonly GameClips Clips = new();

    public static TheoryData<string> ClipNames()
    {
        var data = new TheoryData<string>();
        foreach (var c in Clips.All)
        {
            data.Add(c.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_renders_its_stated_length_audibly_and_within_full_scale(string name)
    {
        var clip = Find(name);
        var samples = clip.Samples;

        // The count is rounded to the nearest sample, so a generator that truncates instead can
        // come out one short.
        Assert.Equal((int)MathF.Round(clip.Length * clip.SampleRate), samples.Length);
        Assert.True(Rms(samples) > 0.02f, $"{name} is nearly silent");
        foreach (var s in samples)
        {
            Assert.InRange(s, -1f, 1f);
        }
    }

    [Theory]
    [InlineData("music_menu", MusicLoop.MenuBpm)]
    [InlineData("music_gameplay", MusicLoop.GameplayBpm)]
    [InlineData("coin_count_loop", 60)]
    public void Loops_are_whole_beats_long_and_join_without_a_seam(string name, int bpm)
    {
        var samples = Find(name).Samples;
        // This is integer division: at 60 bpm a beat is exactly Rate samples, and at other tempos
        // any fraction is dropped.
        var samplesPerBeat = SampleBuffer.Rate * 60 / bpm;

        Assert.Equal(0, samples.Length % samplesPerBeat);

        // Across the join the wave moves no more than it does between neighbouring samples elsewhere.
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, $"{name} jumps at its loop point");
    }

    [Fact]
    public void Music_loops_are_sixteen_beats()
    {
        // Sixteen beats in 8 seconds is half a second a beat, so this holds only while the menu
        // music runs at 120 bpm.
        Assert.Equal(8f, Clips.MenuMusic.Length, 3);
        Assert.Equal(16 * 60f / MusicLoop.GameplayBpm, Clips.GameplayMusic.Length, 3);
    }

    [Fact]
    public void A_clip_written_as_wav_holds_its_samples_and_is_not_silent()
    {
        var path = Path.Combine(Path.GetTempPath(), $"doorduty-{Guid.NewGuid():N}.wav");
        try
        {
            WavWriter.Write(path, Clips.LevelWin1);
            var bytes = File.ReadAllBytes(path);

            // In the 44-byte WAV header the sample rate is at byte 24 and the size of the data at
            // byte 40; 16-bit samples follow from byte 44.
            var dataBytes = BitConverter.ToInt32(bytes, 40);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(SampleBuffer.Rate, BitConverter.ToInt32(bytes, 24));
            // The clip lasts 1.9 seconds, and each sample takes two bytes in a single channel.
            Assert.Equal((int)MathF.Round(1.9f * SampleBuffer.Rate) * 2, dataBytes);
            var loud = 0;
            for (var i = 44; i < bytes.Length; i += 2)
            {
                if (Math.Abs(BitConverter.ToInt16(bytes, i)) > 3000)
                {
                    loud++;
                }
            }

            // Rate / 10 is a tenth of a second's worth of samples, which need not lie next to each
            // other.
            Assert.True(loud > SampleBuffer.Rate / 10, "the jingle has almost no loud samples");
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Rendering_is_repeatable()
    {
        Assert.Equal(EffectSounds.ConfettiBurst(), EffectSounds.ConfettiBurst());
    }

    private static AudioClip Find(string name)
    {
        foreach (var c in Clips.All)
        {
            if (c.Name == name)
            {
                return c;
            }
        }

        throw new ArgumentException(name);
    }

    /// <summary>
    /// The squares are summed as a double to limit rounding over long clips. An empty array gives
    /// NaN, which is not above 0.02, so an empty clip fails the loudness check.
    /// </summary>
    private static float Rms(float[] samples)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }
}
