/*
 * Holds the wardrobe data for nine visitors and turns each recipe into a template through
 * VisitorFactory. The recipes are static and built once, so repeated calls to Create give new
 * Template objects over the same recipe instances. Each recipe fills exactly one of Pants, Skirts
 * and Dresses, without nulls, and leaves the other two at their [null] default, so the figure
 * always has one kind of lower garment to wear. Each also lists four hats, the number the factory
 * reads by index. The shared shoe lists must stay above the recipes that use them.
 */
using DoorDuty.Engine;
using static DoorDuty.Game.Content.Figures.HeadwearParts;

namespace DoorDuty.Game.Content.Figures;

/// <summary>
/// The visitor templates of the bank's line. Templates 0 and 1 are the tutorial's man and woman; the line never
/// draws the last one at random, so it holds a plain reserve figure rather than a favourite.
/// </summary>
public static class VisitorTemplates
{
    /// <summary>A fresh set of templates for one line of visitors.</summary>
    public static Template[] Create() =>
    [
        VisitorFactory.Template(TutorialMan),
        VisitorFactory.Template(TutorialWoman),
        VisitorFactory.Template(BroadMan),
        VisitorFactory.Template(WomanInDress),
        VisitorFactory.Template(YoungMan),
        VisitorFactory.Template(WomanInSkirt),
        VisitorFactory.Template(OlderMan),
        VisitorFactory.Template(WomanInTrousers),
        VisitorFactory.Template(ReserveMan),
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this list must stand above
    /// the recipes; moved below them, it would still be null when they copy the reference into
    /// Shoes. TutorialMan, BroadMan and ReserveMan share this one array, so an edit here changes
    /// all three. YoungMan and OlderMan carry their own lists.
    /// </summary>
    private static readonly (LowerKind Kind, Engine.Rendering.Color Colour)?[] MensShoes =
    [
        (LowerKind.Oxford, Palette.Black), (LowerKind.Oxford, Palette.Brown), (LowerKind.Sneaker, Palette.Navy), (LowerKind.Boot, Palette.Tan),
    ];

    /// <summary>
    /// All four women share this array, and it must also be initialised before their recipes. It
    /// holds no null, so shoes never get a "none" choice, although the element type would allow
    /// one.
    /// </summary>
    private static readonly (LowerKind Kind, Engine.Rendering.Color Colour)?[] WomensShoes =
    [
        (LowerKind.Heel, Palette.Red), (LowerKind.Heel, Palette.Black), (LowerKind.Flat, Palette.Cream), (LowerKind.Flat, Palette.Navy),
        (LowerKind.Sneaker, Palette.White),
    ];

    /// <summary>
    /// Jackets has nulls at 0 and 3 and Ties at 0 and 3, so two of four jacket entries and two of
    /// five tie entries mean none. Watches and Briefcases are left out and fall back to the recipe
    /// defaults, which do offer items; Bracelets and Chokers fall back to [null], which offers
    /// nothing.
    /// </summary>
    private static readonly VisitorRecipe TutorialMan = new()
    {
        Name = "Visitor_Man_Suit",
        Build = FigureBuild.Man,
        Hair = [(HairStyle.SidePart, Palette.DarkBrown), (HairStyle.Crop, Palette.Black), (HairStyle.Quiff, Palette.Brown), (HairStyle.Crop, Palette.Blonde)],
        Beards = [BeardStyle.None, BeardStyle.Full, BeardStyle.None, BeardStyle.Moustache, BeardStyle.Goatee, BeardStyle.None],
        Hats = [(HatKind.Fedora, Palette.Charcoal), (HatKind.Cap, Palette.Navy), (HatKind.Beanie, Palette.Red), (HatKind.TopHat, Palette.Black)],
        Shirts = [(ShirtKind.DressShirt, Palette.White), (ShirtKind.DressShirt, Palette.SkyBlue), (ShirtKind.Polo, Palette.Mint)],
        Jackets = [null, Palette.Navy, Palette.Charcoal, null],
        Ties = [null, Palette.Red, Palette.Navy, null, Palette.Burgundy],
        Pants = [(LowerKind.Trousers, Palette.Charcoal), (LowerKind.Trousers, Palette.Navy), (LowerKind.Jeans, Palette.Denim)],
        Shoes = MensShoes,
    };

    /// <summary>
    /// Dresses is the only lower garment filled in, so a null added there would leave an outfit
    /// with nothing below the shirt. Jackets and Ties stay at [null], so neither is offered over a
    /// dress. No beards are listed, as the factory gives women the None style anyway.
    /// </summary>
    private static readonly VisitorRecipe TutorialWoman = new()
    {
        Name = "Visitor_Woman_Dress",
        Build = FigureBuild.Woman,
        Hair = [(HairStyle.LongStraight, Palette.Blonde), (HairStyle.Ponytail, Palette.Brown), (HairStyle.Bun, Palette.Black), (HairStyle.LongCurly, Palette.Auburn)],
        Brow = Palette.Brown,
        Hats = [(HatKind.SunHat, Palette.Cream), (HatKind.Beret, Palette.Red), (HatKind.Cap, Palette.Pink), (HatKind.Beanie, Palette.Lilac)],
        Shirts = [(ShirtKind.PuffSleeves, Palette.White), (ShirtKind.PuffSleeves, Palette.Cream)],
        Dresses = [(LowerKind.SunDress, Palette.Coral), (LowerKind.SunDress, Palette.Lilac), (LowerKind.ShiftDress, Palette.Teal), (LowerKind.MaxiDress, Palette.Burgundy)],
        Shoes = WomensShoes,
        Bracelets = [null, Palette.Gold, Palette.Teal, null],
        Chokers = [null, Palette.Black, null, Palette.Gold],
        Briefcases = [null, null, null, Palette.Tan, Palette.Black],
        EarringNone = 2,
    };

    /// <summary>
    /// LeatherJacket is one flag handed over with the whole jacket list, not a choice per entry, so
    /// it goes with both the denim and the black one. Repeated nulls thin out an item: four of the
    /// five briefcase entries are empty, so an even draw over the list would give a briefcase one
    /// time in five. BeardColour equals the recipe's default, so removing that line would change
    /// nothing.
    /// </summary>
    private static readonly VisitorRecipe BroadMan = new()
    {
        Name = "Visitor_Man_Broad",
        Build = FigureBuild.BroadMan,
        Hair = [(HairStyle.Buzz, Palette.Black), (HairStyle.Crop, Palette.Ginger), (HairStyle.Receding, Palette.Brown), (HairStyle.Curly, Palette.Black)],
        Beards = [BeardStyle.Full, BeardStyle.None, BeardStyle.ChinStrap, BeardStyle.Stubble, BeardStyle.None],
        BeardColour = Palette.DarkBrown,
        Hats = [(HatKind.Cap, Palette.Red), (HatKind.Beanie, Palette.Olive), (HatKind.Cap, Palette.Black), (HatKind.Fedora, Palette.Tan)],
        Shirts = [(ShirtKind.Tee, Palette.Olive), (ShirtKind.Hoodie, Palette.Charcoal), (ShirtKind.Striped, Palette.Navy), (ShirtKind.Tee, Palette.Mustard)],
        Jackets = [null, null, Palette.Denim, Palette.Black],
        LeatherJacket = true,
        Ties = [null, null, null, Palette.Teal],
        Pants = [(LowerKind.Jeans, Palette.Denim), (LowerKind.Cargo, Palette.Khaki), (LowerKind.Cargo, Palette.Olive)],
        Shoes = MensShoes,
        Briefcases = [null, null, null, null, Palette.Black],
    };

    /// <summary>
    /// The shirts are all PuffSleeves, a kind found only here and in TutorialWoman, the two recipes
    /// that offer dresses. Brow is not set, so the single default dark brown is used with every
    /// hair entry, including the blonde and auburn ones. Watches replaces the default list
    /// entirely: the black and brown ones are gone, leaving one gold watch among three entries.
    /// </summary>
    private static readonly VisitorRecipe WomanInDress = new()
    {
        Name = "Visitor_Woman_Evening",
        Build = FigureBuild.TallWoman,
        Hair = [(HairStyle.Bun, Palette.DarkBrown), (HairStyle.LongStraight, Palette.Black), (HairStyle.Braid, Palette.Blonde), (HairStyle.Bob, Palette.Auburn)],
        Hats = [(HatKind.SunHat, Palette.White), (HatKind.Beret, Palette.Black), (HatKind.TopHat, Palette.Burgundy), (HatKind.SunHat, Palette.Pink)],
        Shirts = [(ShirtKind.PuffSleeves, Palette.White), (ShirtKind.PuffSleeves, Palette.Pink)],
        Dresses = [(LowerKind.MaxiDress, Palette.Navy), (LowerKind.ShiftDress, Palette.Red), (LowerKind.SunDress, Palette.Mustard), (LowerKind.ShiftDress, Palette.Black)],
        Shoes = WomensShoes,
        Watches = [null, null, Palette.Gold],
        Bracelets = [null, Palette.Gold, Palette.Pink, Palette.Silver],
        Chokers = [null, Palette.Pearl, Palette.Black, Palette.Gold],
        Briefcases = [null, null, null, null, Palette.Red],
        EarringNone = 1,
    };

    /// <summary>
    /// Ties = [null] spells out the default, so this figure never has a tie to wear. The bracelet
    /// list has nulls on both sides of the red one, which is valid because empty entries are found
    /// by position: indices 0 and 2 count as "none". The shoes are his own list, so edits to the
    /// shared men's list do not reach him.
    /// </summary>
    private static readonly VisitorRecipe YoungMan = new()
    {
        Name = "Visitor_Man_Young",
        Build = FigureBuild.SlimMan,
        Hair = [(HairStyle.Afro, Palette.Black), (HairStyle.Quiff, Palette.Blonde), (HairStyle.Curly, Palette.Brown), (HairStyle.Buzz, Palette.DarkBrown)],
        Beards = [BeardStyle.None, BeardStyle.None, BeardStyle.Stubble, BeardStyle.Goatee],
        Hats = [(HatKind.Cap, Palette.Teal), (HatKind.Beanie, Palette.Mustard), (HatKind.Cap, Palette.Red), (HatKind.Beret, Palette.Black)],
        Shirts = [(ShirtKind.Hoodie, Palette.Red), (ShirtKind.Tee, Palette.White), (ShirtKind.Hoodie, Palette.SkyBlue), (ShirtKind.Striped, Palette.Burgundy)],
        Jackets = [null, null, Palette.Denim],
        Ties = [null],
        Pants = [(LowerKind.Jeans, Palette.Denim), (LowerKind.Shorts, Palette.Khaki), (LowerKind.Jeans, Palette.Black)],
        Shoes = [(LowerKind.Sneaker, Palette.White), (LowerKind.Sneaker, Palette.Black), (LowerKind.Boot, Palette.Brown)],
        Bracelets = [null, Palette.Red, null],
        Briefcases = [null, null, null, null, Palette.Silver],
        EarringNone = 4,
    };

    /// <summary>
    /// The only recipe that fills Skirts; Pants and Dresses stay at [null]. It is also the only
    /// woman's recipe with ties: three of the four entries are null, and BowTie applies to the list
    /// as a whole, so it goes with the black one. Watches and Briefcases come from the recipe
    /// defaults.
    /// </summary>
    private static readonly VisitorRecipe WomanInSkirt = new()
    {
        Name = "Visitor_Woman_Skirt",
        Build = FigureBuild.PetiteWoman,
        Hair = [(HairStyle.Ponytail, Palette.Black), (HairStyle.Bob, Palette.DarkBrown), (HairStyle.LongCurly, Palette.Black), (HairStyle.LongStraight, Palette.Ginger)],
        Brow = Palette.Black,
        Hats = [(HatKind.Beret, Palette.Navy), (HatKind.SunHat, Palette.Cream), (HatKind.Beanie, Palette.Pink), (HatKind.Cap, Palette.White)],
        Shirts = [(ShirtKind.Blouse, Palette.Pink), (ShirtKind.Sweater, Palette.Mint), (ShirtKind.Cardigan, Palette.Mustard), (ShirtKind.Blouse, Palette.SkyBlue)],
        Jackets = [null, null, Palette.Burgundy, Palette.Navy],
        Skirts = [(LowerKind.TieredSkirt, Palette.Navy), (LowerKind.PencilSkirt, Palette.Charcoal), (LowerKind.MaxiSkirt, Palette.Teal), (LowerKind.TieredSkirt, Palette.Red)],
        Ties = [null, null, null, Palette.Black],
        BowTie = true,
        Shoes = WomensShoes,
        Bracelets = [null, Palette.Silver, Palette.Coral],
        Chokers = [null, null, Palette.Red],
        EarringNone = 2,
    };

    /// <summary>
    /// The with expression copies FigureBuild.Man and changes only height and torso depth, so
    /// TutorialMan and ReserveMan, which use the same build, keep their shape. Brow and BeardColour
    /// are set to grey by hand because neither is derived from the hair; new hair colours here need
    /// both checked. Brown appears twice among the briefcases, so an even draw over the five
    /// entries would give brown twice as often as black.
    /// </summary>
    private static readonly VisitorRecipe OlderMan = new()
    {
        Name = "Visitor_Man_Elder",
        Build = FigureBuild.Man with { Height = 0.97f, TorsoDepth = 0.28f },
        Hair = [(HairStyle.Receding, Palette.Grey), (HairStyle.SidePart, Palette.White), (HairStyle.Crop, Palette.Grey)],
        Brow = Palette.Grey,
        Beards = [BeardStyle.Full, BeardStyle.Moustache, BeardStyle.None, BeardStyle.Goatee],
        BeardColour = Palette.Grey,
        Hats = [(HatKind.Fedora, Palette.Brown), (HatKind.Beret, Palette.Charcoal), (HatKind.TopHat, Palette.Black), (HatKind.Cap, Palette.Olive)],
        Shirts = [(ShirtKind.Cardigan, Palette.Burgundy), (ShirtKind.Sweater, Palette.Navy), (ShirtKind.DressShirt, Palette.Cream)],
        Jackets = [null, Palette.Tan, Palette.Charcoal],
        Ties = [null, Palette.Olive, null, Palette.Red],
        BowTie = true,
        Pants = [(LowerKind.Trousers, Palette.Khaki), (LowerKind.Trousers, Palette.Brown), (LowerKind.Trousers, Palette.Charcoal)],
        Shoes = [(LowerKind.Oxford, Palette.Brown), (LowerKind.Oxford, Palette.Black)],
        Watches = [null, Palette.Brown, Palette.Black],
        Briefcases = [null, null, Palette.Brown, Palette.Brown, Palette.Black],
        EarringNone = 5,
    };

    /// <summary>
    /// She shares FigureBuild.Woman with TutorialWoman but is dressed through Pants, with Skirts
    /// and Dresses left at [null]. Jackets alternates empty and filled, giving "none" at indices 0
    /// and 2. Ties is not set, so no tie goes with the blouse.
    /// </summary>
    private static readonly VisitorRecipe WomanInTrousers = new()
    {
        Name = "Visitor_Woman_Trousers",
        Build = FigureBuild.Woman,
        Hair = [(HairStyle.Ponytail, Palette.Blonde), (HairStyle.Bun, Palette.Auburn), (HairStyle.LongStraight, Palette.DarkBrown), (HairStyle.Braid, Palette.Black)],
        Hats = [(HatKind.Cap, Palette.Lilac), (HatKind.Fedora, Palette.Cream), (HatKind.Beanie, Palette.Teal), (HatKind.SunHat, Palette.Mustard)],
        Shirts = [(ShirtKind.Blouse, Palette.Lilac), (ShirtKind.Sweater, Palette.Coral), (ShirtKind.Tee, Palette.Pink), (ShirtKind.Cardigan, Palette.Cream)],
        Jackets = [null, Palette.Charcoal, null, Palette.Tan],
        Pants = [(LowerKind.Trousers, Palette.Navy), (LowerKind.Jeans, Palette.Denim), (LowerKind.Trousers, Palette.Cream)],
        Shoes = WomensShoes,
        Bracelets = [null, Palette.Gold, null, Palette.Teal],
        Chokers = [null, Palette.Silver],
        Briefcases = [null, null, null, Palette.Black, Palette.Tan],
        EarringNone = 2,
    };

    /// <summary>
    /// Hair, shirt and trousers have a single entry each, so variety comes from the hats, shoes and
    /// beards and from the default watches and briefcases. The four hats are still needed even for
    /// so plain a figure, because the factory reads indices 0 to 3. Keep this recipe last in
    /// Create, since the place in that array is what marks it as the reserve.
    /// </summary>
    private static readonly VisitorRecipe ReserveMan = new()
    {
        Name = "Visitor_Man_Reserve",
        Build = FigureBuild.Man,
        Hair = [(HairStyle.Crop, Palette.Brown)],
        Beards = [BeardStyle.None, BeardStyle.Stubble],
        Hats = [(HatKind.Cap, Palette.Charcoal), (HatKind.Beanie, Palette.Navy), (HatKind.Cap, Palette.Olive), (HatKind.Fedora, Palette.Black)],
        Shirts = [(ShirtKind.Tee, Palette.Charcoal)],
        Pants = [(LowerKind.Jeans, Palette.Denim)],
        Shoes = MensShoes,
    };
}
