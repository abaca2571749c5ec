using DoorDuty.Engine;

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

    /// <summary>The player picks a language: it is used at once and kept. False for a code not offered.</summary>
    public static bool Pick(Runtime runtime, string code)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!Texts.Use(code))
        {
            runtime.Log.Warning($"The language '{code}' is not offered; the texts stay in '{Texts.Language}'.");
            return false;
        }

        runtime.Settings.SetString(Texts.LanguageKey, Texts.Language);
        runtime.Log.Info($"Language: {Texts.Language}");
        return true;
    }
}
