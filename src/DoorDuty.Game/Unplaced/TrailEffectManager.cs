using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Unplaced;

/// <summary>
/// Makes a trail's length pulse around 0.1 s: every 0.1 s it shortens by 0.05 s until at most 0.1 s, then grows
/// by 0.05 s until at least 0.1 s, and so on for the life of the object.
/// </summary>
public sealed class TrailEffectManager : Behaviour
{
    public Trail? trailRender;
    public bool isMoveUp;

    private readonly WaitForSeconds _step = new(0.1f);

    protected override void Start()
    {
        trailRender = GetComponent<Trail>();
        if (trailRender is null)
        {
            Log.Warning($"TrailEffectManager on '{GameObject.Name}' has no trail");
            return;
        }

        StartCoroutine(Pulse());
    }

    /// <summary>Runs one step of the shrinking or, while <see cref="isMoveUp"/>, the growing sequence.</summary>
    public void showTrailEffect()
    {
        var trail = trailRender;
        if (trail is null || !trail.IsAlive)
        {
            return;
        }

        if (isMoveUp)
        {
            if (trail.Time < 0.1f)
            {
                trail.Time += 0.05f;
            }
            else
            {
                isMoveUp = false;
            }
        }
        else if (trail.Time > 0.1f)
        {
            trail.Time -= 0.05f;
        }
        else
        {
            isMoveUp = true;
        }
    }

    // One long-lived sequence rather than one per step, so the pulse allocates nothing as it runs.
    private IEnumerator Pulse()
    {
        while (true)
        {
            showTrailEffect();
            yield return _step;
        }
    }
}
