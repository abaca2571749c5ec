using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>The title card's script: after 5 s of game time it opens the main menu.</summary>
public sealed class SplashScene : Behaviour
{
    protected override void OnEnable() => StartCoroutine(OpenMenu());

    private IEnumerator OpenMenu()
    {
        yield return new WaitForSeconds(5f);
        Scenes.LoadScene(StaticVariables.MainMenuScene);
    }
}
