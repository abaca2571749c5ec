namespace DoorDuty.Game.Platform.AdMob;

/// <summary>An AdMob banner size in density-independent pixels; <see cref="FullWidth"/> as the width means the screen's.</summary>
public readonly record struct AdSize(int Width, int Height, bool Adaptive = false)
{
    /// <summary>The width that stands for the whole screen's width.</summary>
    public const int FullWidth = -1;

    /// <summary>The standard banner, 320 x 50.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>The medium rectangle, 300 x 250.</summary>
    public static AdSize MediumRectangle { get; } = new(300, 250);

    /// <summary>The landscape anchored adaptive banner for <paramref name="width"/> (a fixed 90 high on the desktop).</summary>
    public static AdSize GetLandscapeAnchoredAdaptiveBannerAdSizeWithWidth(int width) => new(width, 90, Adaptive: true);

    /// <summary>Whether this is the medium rectangle.</summary>
    public bool IsMediumRectangle => this == MediumRectangle;
}
