namespace DoorDuty.Game.Content.Sounds;

/// <summary>
/// A mono sample buffer that notes are mixed into. Music loops mix with wrap-around, so a tail that runs past the
/// end sounds again at the start and the loop has no seam.
/// </summary>
public sealed class SampleBuffer
{
    /// <summary>Samples per second of every clip the game synthesises.</summary>
    public const int Rate = 44100;

    public SampleBuffer(int length, bool wrap)
    {
        Samples = new float[Math.Max(1, length)];
        Wrap = wrap;
    }

    /// <summary>The mixed samples, nominally in -1..1.</summary>
    public float[] Samples { get; }

    /// <summary>Whether samples past the end wrap to the start (loops) or are dropped (one-shots).</summary>
    public bool Wrap { get; }

    public int Length => Samples.Length;

    /// <summary>Buffer long enough for the given seconds.</summary>
    public static SampleBuffer ForSeconds(float seconds, bool wrap = false) => new((int)MathF.Round(seconds * Rate), wrap);

    /// <summary>Adds a value at an index, wrapping or dropping what falls outside.</summary>
    public void Add(int index, float value)
    {
        if (Wrap)
        {
            index %= Samples.Length;
            if (index < 0)
            {
                index += Samples.Length;
            }
        }
        else if ((uint)index >= (uint)Samples.Length)
        {
            return;
        }

        Samples[index] += value;
    }

    /// <summary>Scales the whole buffer so its loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public void Normalize(float peak)
    {
        var max = 0f;
        foreach (var s in Samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max <= 1e-6f)
        {
            return;
        }

        var k = peak / max;
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= k;
        }
    }

    /// <summary>Soft saturation keeps stacked voices from clipping hard.</summary>
    public void SoftClip()
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = MathF.Tanh(Samples[i]);
        }
    }
}
