/*
 * Builds the book of named icons and hands it to the runtime's services. Build works through three
 * sources: fixed rule drawings, the pictures listed in RulePictures, and the tools of ToolCatalog,
 * then finishes with the interface icons. Every one of them goes through Add, which runs the
 * drawing at once on a recipe of its own and files the result. Register is the step that makes a
 * freshly built book available to the rest of the program.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Content.Tools;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Content.Icons;

/// <summary>Every icon of the game as a recipe under its name; the host paints them from the book this builds.</summary>
public static class GameIcons
{
    /// <summary>The book of every game icon.</summary>
    public static IconBook Build()
    {
        var book = new IconBook();
        Add(book, IconNames.RuleMan, g => RuleIcons.Man(g));
        Add(book, IconNames.RuleWoman, g => RuleIcons.Woman(g));
        Add(book, IconNames.RuleWeapon, g => RuleIcons.Pistol(g));
        Add(book, IconNames.RuleBeard, g => RuleIcons.Beard(g));
        Add(book, IconNames.RuleGlasses, g => RuleIcons.Glasses(g));
        Add(book, IconNames.RuleHat, g => RuleIcons.Hat(g));
        Add(book, IconNames.RuleHeadphones, g => RuleIcons.Headphones(g));
        Add(book, IconNames.RuleTie, g => RuleIcons.Tie(g));
        Add(book, IconNames.RuleBriefcase, g => RuleIcons.Briefcase(g));
        Add(book, IconNames.RuleTemperature, g => RuleIcons.Temperature(g));
        // The rule's text is turned into the icon's name, so rewording an entry in ByRule also
        // changes the name its picture is filed under. "No Hat", for example, files the two hats
        // with a red cross under each.
        foreach (var (rule, draw) in RulePictures.ByRule)
        {
            Add(book, IconNames.RulePicture(rule), draw);
        }

        foreach (var row in ToolCatalog.Rows)
        {
            // A tool gets an icon only if its row names one and ToolLooks has a look for its
            // number; if either is null the row is passed over without an error.
            if (row.UseIcon is { } icon && ToolLooks.Of(row.Number) is { } look)
            {
                Add(book, icon, look.Icon);
            }
        }

        Add(book, IconNames.Coin, g => InterfaceIcons.Coin(g));
        Add(book, IconNames.Ad, g => InterfaceIcons.AdBadge(g));
        Add(book, IconNames.No, g => InterfaceIcons.NoSign(g));
        Add(book, IconNames.HandPickup, g => InterfaceIcons.Hand(g, give: false));
        Add(book, IconNames.HandHandIn, g => InterfaceIcons.Hand(g, give: true));
        Add(book, IconNames.SoundOn, g => InterfaceIcons.Speaker(g, on: true));
        Add(book, IconNames.SoundOff, g => InterfaceIcons.Speaker(g, on: false));
        Add(book, IconNames.MusicOn, g => InterfaceIcons.Note(g, on: true));
        Add(book, IconNames.MusicOff, g => InterfaceIcons.Note(g, on: false));
        Add(book, IconNames.VibrationOn, g => InterfaceIcons.Phone(g, on: true));
        Add(book, IconNames.VibrationOff, g => InterfaceIcons.Phone(g, on: false));
        Add(book, IconNames.StarActive, g => InterfaceIcons.Star(g, lit: true));
        Add(book, IconNames.StarPassive, g => InterfaceIcons.Star(g, lit: false));
        return book;
    }

    /// <summary>Puts the game's icon book among the runtime's services, for the host to paint from.</summary>
    public static void Register(Runtime runtime)
    {
        // Checked before Build runs, so a null runtime throws without any drawing being done.
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Services.Register(Build());
    }

    private static void Add(IconBook book, string name, Action<IconRecipe> draw)
    {
        // A new recipe for each icon keeps the shapes of one drawing out of the next.
        var recipe = new IconRecipe();
        draw(recipe);
        book.Add(name, recipe);
    }
}
