using System.Collections;
using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// A short random shake of the object that carries it (the guard's lens): position, rotation or both, fading by
/// <see cref="shakeDecay"/> per frame at 60 frames a second. The pose is kept relative to the parent, so the guard can
/// walk and look while the view shakes, and the shake puts the lens back where it was when it ends.
/// </summary>
public sealed class ShakeCamera : Behaviour
{
    /// <summary>Frames a second at which <see cref="shakeDecay"/> is meant.</summary>
    public const float ReferenceFramesPerSecond = 60f;

    public bool shakePosition;
    public bool shakeRotation;
    public float shakeIntensity = 0.5f;
    public float shakeDecay = 0.02f;

    private Vector3 OriginalPos;
    private Quaternion OriginalRot;
    private bool isShakeRunning;
    private float _intensity;

    /// <summary>True while a shake runs.</summary>
    public bool IsShaking => isShakeRunning;

    /// <summary>Starts a shake; a request during a running shake lets that one go on.</summary>
    public void DoShake()
    {
        // Re-recording during a shake would take a shaken pose as the rest pose, and the lens would stay off after it.
        if (isShakeRunning)
        {
            return;
        }

        OriginalPos = Transform.LocalPosition;
        OriginalRot = Transform.LocalRotation;
        StartCoroutine(Shake());
    }

    /// <inheritdoc />
    protected override void OnDisable() => Restore();

    private IEnumerator Shake()
    {
        if (isShakeRunning || !(shakeIntensity > 0f) || !float.IsFinite(shakeIntensity))
        {
            yield break;
        }

        isShakeRunning = true;
        _intensity = shakeIntensity;
        var decayPerSecond = shakeDecay * ReferenceFramesPerSecond;
        while (_intensity > 0f)
        {
            if (shakePosition)
            {
                Transform.LocalPosition = OriginalPos + (Random.InsideUnitSphere * _intensity);
            }

            if (shakeRotation)
            {
                var r = OriginalRot;
                var q = new Quaternion(
                    r.X + (Random.Range(-_intensity, _intensity) * 0.2f),
                    r.Y + (Random.Range(-_intensity, _intensity) * 0.2f),
                    r.Z + (Random.Range(-_intensity, _intensity) * 0.2f),
                    r.W + (Random.Range(-_intensity, _intensity) * 0.2f));
                Transform.LocalRotation = q.LengthSquared() > 1e-8f ? Quaternion.Normalize(q) : r;
            }

            // Lose the same intensity per second at any frame rate; a stalled or paused frame loses nothing.
            _intensity -= decayPerSecond > 0f ? decayPerSecond * Time.DeltaTime : _intensity;
            yield return null;
        }

        Restore();
    }

    private void Restore()
    {
        if (!isShakeRunning)
        {
            return;
        }

        isShakeRunning = false;
        _intensity = 0f;
        Transform.LocalPosition = OriginalPos;
        Transform.LocalRotation = OriginalRot;
    }
}
