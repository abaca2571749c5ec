using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// Whether the next gameplay scene runs the endless shift instead of a numbered level. Held by the runtime for the
/// whole run (not stored), so a restart of the game always opens the menu's ordinary play: the level list's endless
/// button and the command line's --endless set it, and the menu's other ways into play clear it.
/// </summary>
public sealed class EndlessChoice
{
    /// <summary>True while the endless shift is chosen.</summary>
    public bool Endless { get; set; }

    /// <summary>True when <paramref name="runtime"/> has the endless shift chosen.</summary>
    public static bool IsChosen(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.Get<EndlessChoice>() is { Endless: true };
    }

    /// <summary>Chooses the endless shift, or a numbered level, for the next gameplay scene.</summary>
    public static void Set(Runtime runtime, bool endless)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<EndlessChoice>() is { } choice)
        {
            choice.Endless = endless;
        }
        else if (endless)
        {
            runtime.Services.Register(new EndlessChoice { Endless = true });
        }
    }

    /// <summary>
    /// Opens play straight in the endless shift (the desktop's --endless), as <see cref="LevelLaunch"/> does for a
    /// level: the tutorial counts as done, and the menu's list stays locked as it is. Answers the scene to open.
    /// </summary>
    public static string Prepare(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Set(runtime, true);
        var settings = runtime.Settings;
        if ((uint)settings.GetInt(StaticVariables.ModeNum) > 1u)
        {
            settings.SetInt(StaticVariables.ModeNum, 0);
        }

        if (settings.GetInt(StaticVariables.TutorialComplete) != 1)
        {
            settings.SetInt(StaticVariables.TutorialComplete, 1);
            StaticVariables.InTutorial = false;
        }

        runtime.Log.Info("Starting the endless shift.");
        return StaticVariables.GamePlayScene;
    }
}
