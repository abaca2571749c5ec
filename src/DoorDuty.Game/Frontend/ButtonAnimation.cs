using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Gives a button one full turn about its z axis when it is shown (2 s of real time, so it also turns behind a
/// paused game), then straightens it; with less motion asked for it does not turn.
/// </summary>
public sealed class ButtonAnimation : Behaviour
{
    private Action? _reset;

    protected override void Awake() => _reset = resetObject;

    protected override void OnEnable()
    {
        // Less motion asked for: the button simply shows, upright.
        if (PlayerOptions.IsReduceMotion(Settings))
        {
            resetObject();
            return;
        }

        Tween.Of(Runtime).RotateBy(Transform, new Vector3(0f, 0f, 360f), 2f).SetRealtime().OnComplete(_reset);
    }

    /// <summary>Sets the rotation back to zero on every axis.</summary>
    public void resetObject() => Transform.Rotation = Quaternion.Identity;
}
