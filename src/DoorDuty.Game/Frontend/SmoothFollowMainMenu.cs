/*
 * Moves the menu camera around a list of subjects. Update runs the timer and advances targetIndex;
 * LateUpdate reads that index and places the camera from the subject's transform and the camera's
 * own last pose. With no subjects both stop early, after one shared warning.
 */
using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// The menu camera: it sits behind and above one subject at a time, eases its heading and height towards that
/// subject's, and moves on to the next subject every <see cref="targetSwitchTime"/> seconds.
/// </summary>
public sealed class SmoothFollowMainMenu : Behaviour
{
    public GameObject?[] target = [];
    public float distance = 20f;
    public float height = 12f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public float lerpSpeed = 8f;
    public float minFactor = 10f;
    public float Speed = 5f;
    public float localHeight;
    public int targetIndex;
    public float targetSwitchTime = 5f;
    public float switchTime;
    public GameObject? extraTarget;

    private bool _warnedEmpty;

    protected override void Start() => localHeight = height;

    protected override void Update()
    {
        if (target.Length == 0)
        {
            WarnEmpty();
            return;
        }

        switchTime += Time.DeltaTime;
        if (switchTime >= targetSwitchTime)
        {
            switchTime = 0f;
            targetIndex = targetIndex + 1 >= target.Length ? 0 : targetIndex + 1;
        }
    }

    protected override void LateUpdate()
    {
        if (target.Length == 0)
        {
            WarnEmpty();
            return;
        }

        // The index and the array are both public, so either may have changed since Update; a
        // stale index restarts at the first subject.
        if ((uint)targetIndex >= (uint)target.Length)
        {
            targetIndex = 0;
        }

        var subject = target[targetIndex];
        if (!GameObject.Alive(subject))
        {
            // The camera holds its pose until the timer reaches a living subject.
            return;
        }

        var t = subject!.Transform;
        var dt = Time.DeltaTime;
        var wantedHeading = t.EulerAngles.Y;
        var wantedHeight = t.Position.Y + height;
        var heading = Transform.EulerAngles.Y;
        var currentHeight = Transform.Position.Y;

        // Ease along the shorter way round, so 350° towards 10° passes through 0°.
        heading += MathUtil.DeltaAngle(heading, wantedHeading) * Math.Clamp(rotationDamping * dt, 0f, 1f);
        // Closes a share of the gap each frame: damping 2 at 0.02 s closes 4 %. The clamp stops a
        // long frame from overshooting.
        currentHeight += (wantedHeight - currentHeight) * Math.Clamp(heightDamping * dt, 0f, 1f);

        var facing = Vector3.Transform(-Vector3.UnitZ, MathUtil.FromEulerDegrees(0f, heading, 0f));
        // At heading 0 facing is -Z, so the camera lands at +Z, behind the subject; Y is then
        // replaced by the eased height.
        var position = t.Position - (facing * distance);
        position.Y = currentHeight;
        Transform.Position = position;
        Transform.LookAt(t);
    }

    /// <summary>Puts <see cref="extraTarget"/> first among the subjects.</summary>
    public void switchTarget()
    {
        if (target.Length == 0)
        {
            target = [extraTarget];
            return;
        }

        // Replaces the first subject rather than inserting, so the list keeps its length.
        // targetIndex is untouched.
        target[0] = extraTarget;
    }

    /// <summary>
    /// Update and LateUpdate both come here each frame, so the flag limits the log to one line per
    /// component.
    /// </summary>
    private void WarnEmpty()
    {
        if (_warnedEmpty)
        {
            return;
        }

        _warnedEmpty = true;
        Log.Warning($"SmoothFollowMainMenu on '{GameObject.Name}' has no subjects to follow");
    }
}
