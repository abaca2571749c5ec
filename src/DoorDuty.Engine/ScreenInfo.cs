namespace DoorDuty.Engine;

/// <summary>The window's size in pixels, its safe area and orientation, as the host reports them.</summary>
public sealed class ScreenInfo
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; } = 1280;

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; } = 720;

    /// <summary>The part of the screen free of notches and bars; the whole window on the desktop.</summary>
    public Rect SafeArea { get; private set; } = new(0, 0, 1280, 720);

    /// <summary>Landscape when wider than tall.</summary>
    public ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>Pixels per inch as the host reports them.</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>Incremented on every change, so layouts know when to recompute.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the size; the safe area becomes the whole screen unless given.</summary>
    public void SetSize(int width, int height, Rect? safeArea = null)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var safe = safeArea ?? new Rect(0, 0, width, height);
        if (width == Width && height == Height && safe == SafeArea)
        {
            return;
        }

        Width = width;
        Height = height;
        SafeArea = safe;
        Version++;
    }
}
