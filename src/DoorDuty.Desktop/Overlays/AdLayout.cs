using DoorDuty.Engine.UI;
using DoorDuty.Game.Scenes;
using Raylib_cs;

namespace DoorDuty.Desktop.Overlays;

/// <summary>Where the banners sit in a window of a given size, in window pixels.</summary>
internal static class AdLayout
{
    // The medium rectangle's size in the phone's units, and how much larger than the canvas scale it is drawn so it
    // reads like the phone's 300 x 250 on a desktop screen.
    private const float RectangleWidth = 300f;
    private const float RectangleHeight = 250f;
    private const float RectangleGrowth = 1.4f;

    /// <summary>The canvas scale the banners share with the game's interface, never so small their text blurs away.</summary>
    public static float Scale(int width, int height) => MathF.Max(0.4f, Canvas.ScaleFor(width, height));

    /// <summary>The AdMob strip, top centre.</summary>
    public static Rectangle TopBanner(int width, int height)
    {
        var s = Scale(width, height);
        return new Rectangle((width - (640f * s)) / 2f, 0f, 640f * s, 80f * s);
    }

    /// <summary>The mediation strip, bottom centre.</summary>
    public static Rectangle BottomBanner(int width, int height)
    {
        var s = Scale(width, height);
        return new Rectangle((width - (728f * s)) / 2f, height - (90f * s), 728f * s, 90f * s);
    }

    /// <summary>
    /// The medium rectangle, bottom left, beside the pause, win and fail panels: as large as reads well, but never
    /// reaching into the widest of those centred panels, so none of their buttons hides behind it (a narrow window
    /// gets a smaller rectangle).
    /// </summary>
    public static Rectangle MediumRectangle(int width, int height)
    {
        var s = Scale(width, height);
        var margin = 16f * s;
        var beside = (width / 2f) - (GameplayPanelsBuilder.WidestCardWidth / 2f * Canvas.ScaleFor(width, height)) - (2f * margin);
        var m = MathF.Min(MathF.Max(s, 0.5f) * RectangleGrowth, beside / RectangleWidth);
        m = MathF.Min(m, (height - (2f * margin)) / RectangleHeight);
        return new Rectangle(margin, height - margin - (RectangleHeight * m), RectangleWidth * m, RectangleHeight * m);
    }
}
