using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Shared;

/// <summary>
/// Which language a launch speaks, and a choice in the settings taking effect. The command line's language holds for
/// its run only; otherwise the one the player chose, and on the very first start the system's (where the game speaks
/// it), which is then kept like a choice.
/// </summary>
public static class LanguageStart
{
    /// <summary>Reads the tables, warnings to the runtime's log, and switches to the language this launch speaks.</summary>
    public static void Apply(Runtime runtime, string? commandLine, string? systemLocale)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Texts.Load(runtime.Log);
        var settings = runtime.Settings;
        var chosen = settings.HasKey(Texts.LanguageKey) ? settings.GetString(Texts.LanguageKey) : null;
        var code = Texts.Choose(commandLine, chosen, systemLocale);
        Texts.Use(code);
        if (chosen is null && Texts.Book.Find(commandLine) is null)
        {
            settings.SetString(Texts.LanguageKey, code);
        }

        runtime.Log.Info($"Language: {code}" + (Texts.Book.Find(commandLine) is not null ? " (for this run)" : string.Empty));
    }

    /// <summary>
    /// The player picks a language: it is used at once and kept, and every label on screen that shows a table's text
    /// is rewritten in it (texts put together from numbers follow when they next change). False for a code not offered.
    /// </summary>
    public static bool Pick(Runtime runtime, string code)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var before = Texts.Book.Current;
        if (!Texts.Use(code))
        {
            runtime.Log.Warning($"The language '{code}' is not offered; the texts stay in '{Texts.Language}'.");
            return false;
        }

        runtime.Settings.SetString(Texts.LanguageKey, Texts.Language);
        var relabelled = Relabel(runtime, before);
        runtime.Log.Info($"Language: {Texts.Language} ({relabelled} labels rewritten)");
        GameEvents.Of(runtime).RaiseCue(GameCue.LanguageChanged);
        return true;
    }

    /// <summary>The offered language after the one in use, round to the first.</summary>
    public static string Next()
    {
        var offered = Texts.Book.Offered;
        for (var i = 0; i < offered.Count; i++)
        {
            if (ReferenceEquals(offered[i], Texts.Book.Current))
            {
                return offered[(i + 1) % offered.Count].Code;
            }
        }

        return Texts.English;
    }

    private static int Relabel(Runtime runtime, Languages.LanguageTable before)
    {
        var english = Texts.Book.Find(Texts.English);
        string? Again(string shown) =>
            (before.IdOf(shown) ?? english?.IdOf(shown)) is { } id ? Texts.Get(id) : null;

        var count = 0;
        var texts = new List<Text>();
        runtime.FindObjectsOfType(texts, includeInactive: true);
        foreach (var text in texts)
        {
            if (Again(text.Value) is { } shown)
            {
                text.Value = shown;
                count++;
            }
        }

        var labels = new List<WorldLabel>();
        runtime.FindObjectsOfType(labels, includeInactive: true);
        foreach (var label in labels)
        {
            if (Again(label.Text) is { } shown)
            {
                label.Text = shown;
                count++;
            }
        }

        return count;
    }
}
