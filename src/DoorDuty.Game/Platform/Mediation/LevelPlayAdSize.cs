namespace DoorDuty.Game.Platform.Mediation;

/// <summary>A mediation banner size: the standard banner, or an adaptive one as wide as asked.</summary>
public readonly record struct LevelPlayAdSize(int Width, int Height, bool Adaptive = false)
{
    /// <summary>The standard banner, 320 x 50.</summary>
    public static LevelPlayAdSize BANNER { get; } = new(320, 50);

    /// <summary>The adaptive banner for a screen <paramref name="width"/> pixels wide (90 high on the desktop).</summary>
    public static LevelPlayAdSize CreateAdaptiveAdSize(int width) => new(width, 90, Adaptive: true);
}
