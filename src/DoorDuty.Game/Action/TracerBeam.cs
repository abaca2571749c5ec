using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// The streak of a burst: a thin glowing bar laid from the muzzle to where the shots land, flickering from frame to
/// frame as rounds do. Its object is a unit bar along its own forward axis.
/// </summary>
public sealed class TracerBeam : Behaviour
{
    /// <summary>Share of frames in which a streak shows while the gun fires.</summary>
    public float showShare = 0.6f;

    /// <summary>Thickness of the streak.</summary>
    public float width = 0.03f;

    /// <summary>Lays the streak from <paramref name="from"/> to <paramref name="to"/> (or hides it this frame).</summary>
    public void Show(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        if (length < 0.05f || Random.Value > showShare)
        {
            Hide();
            return;
        }

        GameObject.SetActive(true);
        // A streak starts a little ahead of the muzzle and ends short of the target, like a round in flight.
        var start = Random.Range(0.05f, 0.35f) * length;
        var end = length * Random.Range(0.7f, 1f);
        var dir = (to - from) / length;
        Transform.Position = from + (dir * ((start + end) * 0.5f));
        Transform.LookAt(to);
        Transform.LocalScale = new Vector3(width, width, MathF.Max(0.05f, end - start));
    }

    /// <summary>Hides the streak.</summary>
    public void Hide()
    {
        if (GameObject.ActiveSelf)
        {
            GameObject.SetActive(false);
        }
    }
}
