using DoorDuty.Engine.UI;
using DoorDuty.Game.Platform.Ads;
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

    /// <summary>The AdMob strip, at the top centre unless its network was given another place.</summary>
    public static Rectangle TopBanner(int width, int height, BannerPlace place = BannerPlace.Top)
    {
        var s = Scale(width, height);
        return At(width, height, 640f * s, 80f * s, 0f, place);
    }

    /// <summary>The mediation strip, at the bottom centre unless its network was given another place.</summary>
    public static Rectangle BottomBanner(int width, int height, BannerPlace place = BannerPlace.Bottom)
    {
        var s = Scale(width, height);
        return At(width, height, 728f * s, 90f * s, 0f, place);
    }

    // A box of the given size at a place on the window, kept <paramref name="margin"/> from the edges it touches.
    private static Rectangle At(int width, int height, float w, float h, float margin, BannerPlace place)
    {
        var x = place switch
        {
            BannerPlace.TopLeft or BannerPlace.BottomLeft => margin,
            BannerPlace.TopRight or BannerPlace.BottomRight => width - margin - w,
            _ => (width - w) / 2f,
        };
        var y = place switch
        {
            BannerPlace.Top or BannerPlace.TopLeft or BannerPlace.TopRight => margin,
            BannerPlace.Center => (height - h) / 2f,
            _ => height - margin - h,
        };
        return new Rectangle(x, y, w, h);
    }

    /// <summary>
    /// The medium rectangle, bottom left, beside the pause, win and fail panels: as large as reads well, but never
    /// reaching into the widest of those centred panels, so none of their buttons hides behind it (a narrow window
    /// gets a smaller rectangle).
    /// </summary>
    public static Rectangle MediumRectangle(int width, int height, BannerPlace place = BannerPlace.BottomLeft)
    {
        var s = Scale(width, height);
        var margin = 16f * s;
        var beside = (width / 2f) - (GameplayPanelsBuilder.WidestCardWidth / 2f * Canvas.ScaleFor(width, height)) - (2f * margin);
        var m = MathF.Min(MathF.Max(s, 0.5f) * RectangleGrowth, beside / RectangleWidth);
        m = MathF.Min(m, (height - (2f * margin)) / RectangleHeight);
        return At(width, height, RectangleWidth * m, RectangleHeight * m, margin, place);
    }
}
