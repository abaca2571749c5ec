using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// The desktop's stand-in for a phone's vibrator: the view shakes for the vibration's length. It also gives the view a
/// short kick (a stamp slammed down nods the view down and back). The offsets are put on the main camera after every
/// late update and taken off again before the next ones, so scripts that place the camera never build on them. It
/// runs on real time, so it also shakes behind a paused game. With less motion asked for, the view keeps still.
/// </summary>
public sealed class ViewShake : IEngineSystem, IVibrator
{
    /// <summary>How far the view moves at most, in metres.</summary>
    public const float Amplitude = 0.03f;

    /// <summary>Seconds a kick takes to settle.</summary>
    public const float KickSeconds = 0.22f;

    private readonly Runtime _runtime;
    private float _remaining;
    private float _elapsed;
    private Transform? _shaken;
    private Vector3 _offset;
    private Quaternion _turn = Quaternion.Identity;
    private float _kickDegrees;
    private float _kickElapsed = KickSeconds;

    private ViewShake(Runtime runtime) => _runtime = runtime;

    /// <summary>Seconds of shaking still to come.</summary>
    public float Remaining => _remaining;

    /// <summary>The runtime's view shake, created and registered as its vibrator on first use.</summary>
    public static ViewShake Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var shake = runtime.GetSystem<ViewShake>();
        if (shake is null)
        {
            shake = new ViewShake(runtime);
            runtime.AddSystem(shake);
        }

        if (runtime.Services.Get<IVibrator>() is null)
        {
            runtime.Services.Register<IVibrator>(shake);
        }

        return shake;
    }

    /// <inheritdoc />
    public void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0 || PlayerOptions.IsReduceMotion(_runtime.Settings))
        {
            return;
        }

        _remaining = Math.Max(_remaining, milliseconds / 1000f);
        _elapsed = 0f;
    }

    /// <inheritdoc />
    public void Cancel() => _remaining = 0f;

    /// <summary>True while a kick is settling.</summary>
    public bool Kicking => _kickElapsed < KickSeconds;

    /// <summary>Nods the view down by <paramref name="degrees"/> at once; it springs back over <see cref="KickSeconds"/>.</summary>
    public void Kick(float degrees)
    {
        if (!float.IsFinite(degrees) || PlayerOptions.IsReduceMotion(_runtime.Settings))
        {
            return;
        }

        _kickDegrees = degrees;
        _kickElapsed = 0f;
    }

    void IEngineSystem.OnUpdate() => TakeOff();

    void IEngineSystem.OnLateUpdate()
    {
        TakeOff();
        var kicking = Kicking;
        if (_remaining <= 0f && !kicking)
        {
            return;
        }

        var dt = _runtime.Time.UnscaledDeltaTime;
        var camera = Camera.Main(_runtime);
        _offset = Vector3.Zero;
        _turn = Quaternion.Identity;
        if (_remaining > 0f)
        {
            _remaining -= dt;
            _elapsed += dt;

            // Two detuned wobbles read as a shake, fading out towards the end.
            var fade = Math.Clamp(_remaining / 0.1f, 0f, 1f);
            _offset = new Vector3(MathF.Sin(_elapsed * 83f), MathF.Sin(_elapsed * 71f + 1.3f), 0f) * (Amplitude * fade);
        }

        if (kicking)
        {
            // Full at once, then a damped spring back: down, a touch past level, and still.
            var k = _kickElapsed / KickSeconds;
            var nod = MathF.Cos(k * MathF.PI * 1.5f) * (1f - k) * (1f - k);
            _turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -_kickDegrees * nod * MathUtil.Deg2Rad);
            _offset += new Vector3(0f, -0.012f * nod, 0f);
            _kickElapsed += dt;
        }

        if (camera is null || !camera.IsAlive)
        {
            return;
        }

        _shaken = camera.Transform;
        _shaken.LocalPosition += _offset;
        _shaken.LocalRotation *= _turn;
    }

    void IEngineSystem.OnObjectDestroyed(GameObject gameObject)
    {
        if (_shaken is not null && _shaken.GameObject == gameObject)
        {
            _shaken = null;
        }
    }

    private void TakeOff()
    {
        if (_shaken is null)
        {
            return;
        }

        if (_shaken.IsAlive)
        {
            _shaken.LocalPosition -= _offset;
            _shaken.LocalRotation *= Quaternion.Conjugate(_turn);
        }

        _shaken = null;
    }
}
