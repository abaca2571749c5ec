using System.Collections;
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// A door of the range. A sliding door gives way at once and slides 1.5 along its own right axis in five quick moves.
/// A swinging door turns on its hinge (its parent, about the hinge's own z axis): 75 degrees when someone else bursts
/// it open, 10 degrees a push when the guard leans on it, never past <see cref="MaxSwing"/>.
/// </summary>
public sealed class OpenDoor : Behaviour
{
    /// <summary>Sound of the sliding door, and of a push on a swinging door, in the sound manager's table.</summary>
    public const int SlideSound = 14;
    public const int PushSound = 15;

    /// <summary>How far a swinging door can turn from closed, in degrees.</summary>
    public const float MaxSwing = 90f;

    public bool isSlidingDoor = true;
    public bool isDoorOpenInXpostion = true;
    public bool isOtherThenPlayer;
    public bool isDoorOpened;

    private float _swung;

    /// <summary>Degrees the swinging door stands open.</summary>
    public float SwingAngle => _swung;

    /// <summary>Opens the door; <paramref name="pSoundManager"/> plays its sound.</summary>
    public void OpenDoorAnimation(SoundManager? pSoundManager) => StartCoroutine(Open(pSoundManager));

    private IEnumerator Open(SoundManager? sounds)
    {
        if (isSlidingDoor)
        {
            var box = GetComponent<BoxCollider>();
            if (box is not null)
            {
                box.Enabled = false;
            }

            isDoorOpened = true;
            GameObject.Tag = "Untagged";
            Play(sounds, SlideSound);
            for (var i = 0; i < 5; i++)
            {
                Transform.Position += Transform.Right * 0.3f;
                yield return new WaitForSeconds(0.03f);
            }

            yield return new WaitForSeconds(0.1f);
            yield break;
        }

        if (isOtherThenPlayer)
        {
            isDoorOpened = true;
            isOtherThenPlayer = false;
            Swing(75f);
        }
        else
        {
            Swing(10f);
            Play(sounds, PushSound);
        }

        yield return new WaitForSeconds(0.1f);
    }

    // The hinge never turns the door through its own frame: pushes past the stop change nothing.
    private void Swing(float degrees)
    {
        var hinge = Transform.Parent;
        if (hinge is null)
        {
            Log.Warning($"The swinging door '{GameObject.Name}' has no hinge to turn on.");
            return;
        }

        var step = Math.Min(degrees, MaxSwing - _swung);
        if (step <= 0f)
        {
            return;
        }

        _swung += step;
        var sign = isDoorOpenInXpostion ? 1f : -1f;
        hinge.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sign * step * (MathF.PI / 180f));
    }

    private void Play(SoundManager? sounds, int id)
    {
        if (sounds is null || !sounds.IsAlive)
        {
            Log.Warning($"The door '{GameObject.Name}' has no sound manager; it opens silently.");
            return;
        }

        sounds.PlaySound(id);
    }
}
