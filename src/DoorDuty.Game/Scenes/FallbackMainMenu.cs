using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Session;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The plain start screen used while the full main menu is not in the build: play from the first level, or quit.
/// </summary>
public sealed class FallbackMainMenu : Behaviour
{
    private bool _leaving;

    protected override void OnEnable()
    {
        StaticVariables.TotalNormalLevels = 20;
        StaticVariables.InTutorial = Settings.GetInt(StaticVariables.TutorialComplete) switch
        {
            0 => true,
            1 => false,
            _ => StaticVariables.InTutorial,
        };
        Settings.SetInt(StaticVariables.SelectedLevel, 0);
    }

    /// <summary>Starts play from the first level through the loading scene.</summary>
    public void Play()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        StartCoroutine(Leave());
    }

    /// <summary>Quits the game.</summary>
    public void Quit() => Runtime.Application.Quit();

    private IEnumerator Leave()
    {
        StaticVariables.ToGamePlay = true;
        yield return null;
        Scenes.LoadScene(StaticVariables.LoadingScene);
    }
}
