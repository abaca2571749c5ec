using System.Collections;
using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>How the menu and gameplay leave for one another: always through the loading scene.</summary>
public static class SceneTravel
{
    /// <summary>
    /// The timed sequence that sets where the loading scene goes next, waits (a frame at least) and opens it.
    /// <paramref name="first"/> runs as the sequence starts, for whatever the scene must settle before leaving.
    /// </summary>
    public static IEnumerator ViaLoadingScene(SceneManager scenes, float waitSec, bool toGameplay, Action? first = null)
    {
        first?.Invoke();
        StaticVariables.ToGamePlay = toGameplay;
        if (waitSec > 0f)
        {
            yield return new WaitForSeconds(waitSec);
        }
        else
        {
            yield return null;
        }

        scenes.LoadScene(StaticVariables.LoadingScene);
    }
}
