using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

/// <summary>The settings' language choice: it turns the whole menu over at once, names each language in itself, and is kept.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LanguageChoiceTests
{
    [Fact]
    public void Choosing_a_language_rewrites_the_menu_behind_the_settings_at_once_and_keeps_it()
    {
        using var own = Texts.Isolate();
        using var world = new MenuWorld();
        world.Menu.SettingsPanelEnable(true);
        world.Runner.RunFrames(30);
        var settings = world.Runtime.FindObjectOfType<SettingsPanel>()!;
        Assert.Equal("PLAY", Caption(world.Runtime, "PLAY_Button"));
        Assert.Equal("English", LanguageShown(world.Runtime));

        settings.NextLanguage();
        world.Runner.RunFrames(2);

        Assert.Equal("de", Texts.Language);
        Assert.Equal("de", world.Settings.GetString(Texts.LanguageKey));
        Assert.Equal("SPIELEN", Caption(world.Runtime, "PLAY_Button"));
        Assert.Equal("Deutsch", LanguageShown(world.Runtime));
        Assert.Equal("EINSTELLUNGEN", TextUnder(world.Runtime, "SettingsPanel", "Title"));

        // Round through every language back to English: each is offered once, named in itself.
        var names = new List<string> { "Deutsch" };
        while (Texts.Language != Texts.English)
        {
            settings.NextLanguage();
            world.Runner.RunFrames(1);
            names.Add(LanguageShown(world.Runtime));
        }

        Assert.Equal(["Deutsch", "Français", "Español", "Português (Brasil)", "Italiano", "Polski", "Türkçe", "English"], names);
        Assert.Equal("PLAY", Caption(world.Runtime, "PLAY_Button"));
    }

    // A button's caption, by the button's name (or by the name of the row whose choice button it is).
    private static string Caption(Runtime runtime, string name) => TextUnder(runtime, name, "Caption");

    // The language button's caption: the Choice button of the Language row.
    private static string LanguageShown(Runtime runtime)
    {
        var texts = new List<Text>();
        runtime.FindObjectsOfType(texts, includeInactive: true);
        return texts.First(t => t.GameObject.Name == "Caption" && t.GameObject.Transform.Parent is { GameObject.Name: "Choice" } choice
            && choice.Parent is { GameObject.Name: "Language" }).Value;
    }

    private static string TextUnder(Runtime runtime, string ancestor, string name)
    {
        var texts = new List<Text>();
        runtime.FindObjectsOfType(texts, includeInactive: true);
        return texts.First(t => t.GameObject.Name == name && Above(t.GameObject.Transform, ancestor)).Value;
    }

    private static bool Above(Transform t, string ancestor)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            if (p.GameObject.Name == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
