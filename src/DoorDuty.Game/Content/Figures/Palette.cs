/*
 * Holds the shared colours as static values, parsed from hex strings once when the type is first
 * used. The garment builders take accents such as buckles, buttons and bands straight from here,
 * and derive darker trim with Shade or see-through lenses with WithAlpha, so changing one value
 * recolours every piece that reads it. The arrays are readonly as references only: their elements
 * can still be overwritten, which would affect all later readers.
 */
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Content.Figures;

/// <summary>The colours visitors are dressed in, chosen to read apart under the bank's warm light.</summary>
internal static class Palette
{
    /// <summary>The five skin tones, light to dark; skin choice i pairs with the heads of tone i.</summary>
    public static readonly Color[] Skins =
    [
        Color.FromHex("#F3D5C3"),
        Color.FromHex("#E2B08E"),
        Color.FromHex("#C68B60"),
        Color.FromHex("#8E5A3A"),
        Color.FromHex("#5B3924"),
    ];

    /// <summary>
    /// Not a full black: 1E is 30 of 255, which leaves room for the darker trim that Shade makes
    /// from it.
    /// </summary>
    public static readonly Color Black = Color.FromHex("#1E1E22");
    public static readonly Color DarkBrown = Color.FromHex("#3B2618");
    public static readonly Color Brown = Color.FromHex("#6B4226");
    public static readonly Color Auburn = Color.FromHex("#8A3B1E");
    public static readonly Color Ginger = Color.FromHex("#C0622B");
    public static readonly Color Blonde = Color.FromHex("#E2C277");
    public static readonly Color Grey = Color.FromHex("#A9A9A9");
    /// <summary>
    /// Held at EE, 238 of 255, rather than full white. Shirt buttons, sneaker soles and the
    /// beanie's pompom use it.
    /// </summary>
    public static readonly Color White = Color.FromHex("#EEEEEE");

    public static readonly Color Navy = Color.FromHex("#1F2D4F");
    public static readonly Color Charcoal = Color.FromHex("#3A3D42");
    public static readonly Color Denim = Color.FromHex("#3C5A8A");
    public static readonly Color Khaki = Color.FromHex("#B8A479");
    public static readonly Color Olive = Color.FromHex("#5F6B3A");
    public static readonly Color Burgundy = Color.FromHex("#6E1E2B");
    public static readonly Color Red = Color.FromHex("#C62F2F");
    public static readonly Color Coral = Color.FromHex("#E8735A");
    public static readonly Color Pink = Color.FromHex("#E58BB0");
    public static readonly Color Lilac = Color.FromHex("#A48BD0");
    public static readonly Color Teal = Color.FromHex("#2E8C8C");
    public static readonly Color Mustard = Color.FromHex("#D9A730");
    public static readonly Color SkyBlue = Color.FromHex("#8EC3E6");
    public static readonly Color Mint = Color.FromHex("#9ED9B8");
    public static readonly Color Cream = Color.FromHex("#F1E6C8");
    public static readonly Color Tan = Color.FromHex("#A8773F");
    /// <summary>
    /// Metal for jewellery and trim: earring hooks stay this colour even when the drop is another.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#D4AF37");
    public static readonly Color Silver = Color.FromHex("#C8CCD2");
    public static readonly Color Pearl = Color.FromHex("#F4EFE6");
    public static readonly Color Gunmetal = Color.FromHex("#2B2F33");
    public static readonly Color Wood = Color.FromHex("#C89B5A");
    public static readonly Color Yellow = Color.FromHex("#FFD23A");

    /// <summary>Revealed hidden weapons glow in this so the scanner's find cannot be missed.</summary>
    public static readonly Color Alarm = Color.FromHex("#FF2A1A");

    /// <summary>
    /// Chosen by position, with valid indices 0 to 6. Adding at the end keeps existing indices
    /// meaning the same colour; inserting earlier shifts them.
    /// </summary>
    public static readonly Color[] EyeColours =
    [
        Color.FromHex("#3B2314"), Color.FromHex("#22160E"), Color.FromHex("#3E6FA8"), Color.FromHex("#4E7A3A"),
        Color.FromHex("#7A5A2A"), Color.FromHex("#5A6E80"), Color.FromHex("#2C1A10"),
    ];

    /// <summary>
    /// Seven entries like the eye colours, but a separate list: the two share no order, and
    /// changing the length of one doesn't affect the other.
    /// </summary>
    public static readonly Color[] LipColours =
    [
        Color.FromHex("#C0505E"), Color.FromHex("#B01E2E"), Color.FromHex("#E07A9A"), Color.FromHex("#7E2346"),
        Color.FromHex("#C98A78"), Color.FromHex("#E86A5A"), Color.FromHex("#6A2A4A"),
    ];
}
