using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Content.Figures;

/// <summary>
/// What one visitor template offers: its build and the wardrobe each selector chooses from. A null entry in a list
/// is a "none" choice (no jacket, no tie …); lists that must always dress the figure hold no nulls.
/// </summary>
internal sealed class VisitorRecipe
{
    public required string Name { get; init; }
    public required FigureBuild Build { get; init; }
    public required (HairStyle Style, Color Colour)[] Hair { get; init; }
    public Color Brow { get; init; } = Palette.DarkBrown;
    public BeardStyle[] Beards { get; init; } = [BeardStyle.None];
    public Color BeardColour { get; init; } = Palette.DarkBrown;
    public required (HeadwearParts.HatKind Kind, Color Colour)[] Hats { get; init; }
    public required (ShirtKind Kind, Color Colour)[] Shirts { get; init; }
    public Color?[] Jackets { get; init; } = [null];
    public bool LeatherJacket { get; init; }
    public Color?[] Ties { get; init; } = [null];
    public bool BowTie { get; init; }
    public (LowerKind Kind, Color Colour)?[] Pants { get; init; } = [null];
    public (LowerKind Kind, Color Colour)?[] Skirts { get; init; } = [null];
    public (LowerKind Kind, Color Colour)?[] Dresses { get; init; } = [null];
    public required (LowerKind Kind, Color Colour)?[] Shoes { get; init; }
    public Color?[] Watches { get; init; } = [null, null, Palette.Black, Palette.Brown];
    public Color?[] Bracelets { get; init; } = [null];
    public Color?[] Chokers { get; init; } = [null];
    public Color?[] Briefcases { get; init; } = [null, null, null, Palette.Brown, Palette.Black];
    public int EarringNone { get; init; } = 3;
}
