using System.Collections;
using DoorDuty.Engine;

namespace DoorDuty.Game.Unplaced;

/// <summary>
/// A video splash: plays <see cref="videoName"/> when set, then opens "Main_Menu" (spelled so; a scene carrying this
/// component needs a scene of that name in the build).
/// </summary>
public sealed class GameSplash : Behaviour
{
    public string videoName = string.Empty;

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(videoName))
        {
            // The desktop build has no video player; the splash goes on without the clip.
            Log.Warning($"Splash video '{videoName}' can't be played on this platform; skipping it.");
        }

        StartCoroutine(Open());
    }

    private IEnumerator Open()
    {
        yield return new WaitForSeconds(0.01f);
        Scenes.LoadScene("Main_Menu");
    }
}
