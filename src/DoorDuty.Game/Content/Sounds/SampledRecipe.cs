using DoorDuty.Engine.Audio;

namespace DoorDuty.Game.Content.Sounds;

/// <summary>
/// One of the game's synthesised sounds as an engine recipe: the clip renders it the first time its samples are
/// asked for (the host does so at start-up), so headless runs never pay for sounds nobody hears.
/// </summary>
public sealed class SampledRecipe : ISynthRecipe
{
    private readonly Func<float[]> _render;

    public SampledRecipe(float seconds, Func<float[]> render)
    {
        Duration = seconds;
        _render = render ?? throw new ArgumentNullException(nameof(render));
    }

    /// <inheritdoc />
    public float Duration { get; }

    /// <inheritdoc />
    public float[] Render(int sampleRate)
    {
        var samples = _render();
        return sampleRate == SampleBuffer.Rate ? samples : Resample(samples, sampleRate);
    }

    // The recipes are written at one rate; a host asking for another gets a linear resampling.
    private static float[] Resample(float[] source, int rate)
    {
        var length = (int)Math.Round(source.Length * (double)rate / SampleBuffer.Rate);
        var result = new float[Math.Max(1, length)];
        var step = SampleBuffer.Rate / (double)rate;
        for (var i = 0; i < result.Length; i++)
        {
            var x = i * step;
            var j = (int)x;
            var f = (float)(x - j);
            var a = source[Math.Min(j, source.Length - 1)];
            var b = source[(j + 1) % source.Length];
            result[i] = a + ((b - a) * f);
        }

        return result;
    }
}
