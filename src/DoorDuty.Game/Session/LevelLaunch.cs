using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// Opens play straight at a chosen level (the desktop's --level), skipping the menu, whose opening would reset the
/// selection to the first level. A level past the first counts the tutorial as done: the tutorial is how level 1 is
/// played the first time, and a player who asked for level 3 wants level 3, not its first two visitors steered.
/// Unlocked levels stay as they are.
/// </summary>
public static class LevelLaunch
{
    /// <summary>Levels of the normal mode.</summary>
    public const int NormalLevels = LevelCount.Normal;

    /// <summary>Stores the level as the selected one and answers the scene to open: gameplay.</summary>
    public static string Prepare(Runtime runtime, int level)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var settings = runtime.Settings;
        var chosen = Math.Clamp(level, 1, NormalLevels);
        if (chosen != level)
        {
            runtime.Log.Warning($"There is no level {level}; the levels are 1 to {NormalLevels}. Playing level {chosen}.");
        }

        // Only modes 0 and 1 (the two banks) play the normal levels; anything else stored falls back to the first bank.
        if ((uint)settings.GetInt(StaticVariables.ModeNum) > 1u)
        {
            settings.SetInt(StaticVariables.ModeNum, 0);
        }

        settings.SetInt(StaticVariables.SelectedLevel, chosen - 1);
        if (chosen > 1 && settings.GetInt(StaticVariables.TutorialComplete) != 1)
        {
            settings.SetInt(StaticVariables.TutorialComplete, 1);
            StaticVariables.InTutorial = false;
        }

        runtime.Log.Info($"Starting at level {chosen}.");
        return StaticVariables.GamePlayScene;
    }
}
