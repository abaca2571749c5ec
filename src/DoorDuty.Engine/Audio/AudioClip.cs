namespace DoorDuty.Engine.Audio;

/// <summary>
/// A sound: a name, a length and mono samples in [-1, 1], given directly or made by a synthesis recipe. A recipe is
/// rendered once, the first time the samples are asked for (the host does so at start-up), never during play.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Sample rate used when none is given.</summary>
    public const int DefaultSampleRate = 44100;

    private float[]? _samples;

    /// <summary>A clip made of the given samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Name = ValidName(name);
        SampleRate = ValidRate(sampleRate);
        _samples = samples;
        Length = samples.Length / (float)SampleRate;
    }

    /// <summary>A clip synthesised from a recipe on first use.</summary>
    public AudioClip(string name, ISynthRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        Recipe = recipe ?? throw new ArgumentNullException(nameof(recipe));
        Name = ValidName(name);
        SampleRate = ValidRate(sampleRate);
        Length = MathF.Round(recipe.Duration * SampleRate) / SampleRate;
    }

    /// <summary>The clip's name, used in logs and by the headless output's records.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The recipe the clip is made from, or null for a clip of given samples.</summary>
    public ISynthRecipe? Recipe { get; }

    /// <summary>True once the samples exist (given, or rendered from the recipe).</summary>
    public bool IsRendered => _samples is not null;

    /// <summary>The samples, rendering the recipe the first time.</summary>
    public float[] Samples => _samples ??= Recipe!.Render(SampleRate);

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Length:0.###} s)";

    private static string ValidName(string name) =>
        string.IsNullOrWhiteSpace(name) ? throw new ArgumentException("An audio clip needs a name.", nameof(name)) : name;

    private static int ValidRate(int rate) =>
        rate is < 1000 or > 192000 ? throw new ArgumentOutOfRangeException(nameof(rate), rate, "Sample rate must be between 1000 and 192000 Hz.") : rate;
}
