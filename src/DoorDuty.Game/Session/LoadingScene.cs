using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>The loading screen's script: after 5 s of game time it opens gameplay or the main menu, as the previous scene asked.</summary>
public sealed class LoadingScene : Behaviour
{
    /// <summary>How long the loading screen shows, in seconds of game time.</summary>
    public const float Seconds = 5f;

    protected override void OnEnable() => StartCoroutine(OpenNext());

    private IEnumerator OpenNext()
    {
        yield return new WaitForSeconds(Seconds);
        Scenes.LoadScene(StaticVariables.ToGamePlay ? StaticVariables.GamePlayScene : StaticVariables.MainMenuScene);
    }
}
