using DoorDuty.Engine.UI;
using Raylib_cs;
using Image = DoorDuty.Engine.UI.Image;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// Where a button's key cap goes: in its top-right corner when that covers none of the pictures and captions to keep
/// clear, else hung off that corner, else above the button, else beside it; a round button's corner spot lies outside
/// its face, so a round face always hangs its cap. The spot stays inside the window.
/// </summary>
internal static class KeyCapPlacement
{
    /// <summary>
    /// The cap's text size for a button drawn at <paramref name="px"/>, grown by the player's text size
    /// (<paramref name="textScale"/>), never under the smallest text.
    /// </summary>
    public static float TextSize(Rectangle px, float scale, float minTextUnits, float textScale = 1f) =>
        Math.Clamp(MathF.Min(px.Height * 0.32f * textScale, 30f * scale * textScale), MathF.Max(10f, minTextUnits * scale), 64f * textScale);

    /// <summary>True when the button's face is round, so its corner spot lies outside the face.</summary>
    public static bool IsRound(Button button, Rectangle px, float scale) =>
        button.GetComponent<Image>() is { } face && face.CornerRadius * scale * 2f >= MathF.Min(px.Width, px.Height) * 0.9f;

    /// <summary>The cap's rectangle for a button at <paramref name="button"/> (window pixels).</summary>
    public static Rectangle Place(Rectangle button, float width, float height, bool round, ReadOnlySpan<Rectangle> keepClear, float screenWidth, float screenHeight)
    {
        var inset = height * 0.2f;
        var right = button.X + button.Width;
        Span<Rectangle> spots =
        [
            new(right - width - inset, button.Y + inset, width, height),
            new(right - (width * 0.55f), button.Y - (height * 0.55f), width, height),
            new(right - width, button.Y - height - inset, width, height),
            new(right + inset, button.Y, width, height),
        ];

        var first = round ? 1 : 0;
        for (var i = first; i < spots.Length; i++)
        {
            var spot = Inside(spots[i], screenWidth, screenHeight);
            if (!Covers(spot, keepClear))
            {
                return spot;
            }
        }

        return Inside(spots[first], screenWidth, screenHeight);
    }

    private static bool Covers(Rectangle spot, ReadOnlySpan<Rectangle> keepClear)
    {
        foreach (var r in keepClear)
        {
            if (spot.X < r.X + r.Width && r.X < spot.X + spot.Width && spot.Y < r.Y + r.Height && r.Y < spot.Y + spot.Height)
            {
                return true;
            }
        }

        return false;
    }

    private static Rectangle Inside(Rectangle spot, float screenWidth, float screenHeight) => spot with
    {
        X = Math.Clamp(spot.X, 0f, MathF.Max(0f, screenWidth - spot.Width)),
        Y = Math.Clamp(spot.Y, 0f, MathF.Max(0f, screenHeight - spot.Height)),
    };
}
