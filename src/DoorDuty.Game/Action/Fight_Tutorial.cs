using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// The fighting tutorial: the first time the guard walks into its volume, the two hints (kick and punch) play for two
/// seconds, and the tutorial is marked done for good; afterwards it removes itself at start.
/// </summary>
public sealed class Fight_Tutorial : Behaviour
{
    /// <summary>Seconds the hints play.</summary>
    public const float ShowSeconds = 2f;

    public GameObject? kick;
    public GameObject? puch;

    /// <inheritdoc />
    protected override void Start()
    {
        if (Settings.GetInt(ActionKeys.Tutorial_Done) == 1)
        {
            GameObject.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Transform.Root.GameObject.CompareTag("Player"))
        {
            StartCoroutine(Show());
        }
    }

    private IEnumerator Show()
    {
        SetAnimators(true);
        yield return new WaitForSeconds(ShowSeconds);
        SetAnimators(false);
        Settings.SetInt(ActionKeys.Tutorial_Done, 1);
    }

    private void SetAnimators(bool on)
    {
        SetAnimator(kick, on);
        SetAnimator(puch, on);
    }

    private static void SetAnimator(GameObject? hint, bool on)
    {
        if (hint?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = on;
        }
    }
}
