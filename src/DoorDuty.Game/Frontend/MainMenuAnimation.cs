/*
 * Fetches the legacy animation on its own object once at start and, if the clip exists, hands it
 * to an endless coroutine.
 */
using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;

namespace DoorDuty.Game.Frontend;

/// <summary>The menu character's loop: the clip "RobotIntocar" forwards for 3 s, then backwards for 3 s, for ever.</summary>
public sealed class MainMenuAnimation : Behaviour
{
    private const string ClipName = "RobotIntocar";

    public LegacyAnimation? Anim;

    /// <summary>
    /// Sets when the direction turns, whatever the clip's length.
    /// </summary>
    private readonly WaitForSeconds _wait = new(3f);

    protected override void Start()
    {
        Anim = GetComponent<LegacyAnimation>();
        if (Anim is null || !Anim.HasClip(ClipName))
        {
            Log.Warning($"MainMenuAnimation on '{GameObject.Name}' has no clip \"{ClipName}\" to play");
            return;
        }

        StartCoroutine(Loop(Anim));
    }

    private IEnumerator Loop(LegacyAnimation anim)
    {
        while (true)
        {
            // Not null here, since Start checked HasClip before starting the loop.
            var clip = anim[ClipName]!;
            clip.Speed = 1f;
            anim.Play(ClipName);
            yield return _wait;
            clip.Speed = -1f;
            // At speed -1 time runs down, so the backward pass has to begin at the clip's end.
            clip.Time = clip.Length;
            anim.Play(ClipName);
            yield return _wait;
        }
    }
}
