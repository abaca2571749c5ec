using System.Collections;
using DoorDuty.Engine;

namespace DoorDuty.Game.Unplaced;

/// <summary>A splash script with its own target scene: waits 5 s of game time, then opens it.</summary>
public sealed class MySplashScene : Behaviour
{
    private string sceneName = "MainMenu";

    protected override void OnEnable() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        yield return new WaitForSeconds(5f);
        Scenes.LoadScene(sceneName);
    }
}
