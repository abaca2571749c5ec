using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Desktop.Demo;

/// <summary>The demo's walking camera: mouse look while the cursor is captured, WASD to walk, with a log line per look.</summary>
internal sealed class DemoLook : Behaviour
{
    private const float DegreesPerPixel = 0.12f;
    private float _yaw;
    private float _pitch;
    private float _turnedSinceLog;
    private double _lastLog = -1;

    protected override void Start()
    {
        var e = Transform.EulerAngles;
        _yaw = e.Y;
        _pitch = e.X > 180f ? e.X - 360f : e.X;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.CursorCaptured && input.LookDelta != Vector2.Zero)
        {
            var d = input.LookDelta * DegreesPerPixel;

            // Right-handed, +Y up: moving the mouse right turns right (negative yaw), moving it up looks up (positive pitch).
            _yaw -= d.X;
            _pitch = Math.Clamp(_pitch - d.Y, -80f, 80f);
            Transform.LocalRotation = MathUtil.FromEulerDegrees(_pitch, _yaw, 0f);
            _turnedSinceLog += MathF.Abs(d.X) + MathF.Abs(d.Y);
        }

        if (_turnedSinceLog > 1f && Time.RealtimeSinceStartup - _lastLog > 0.25)
        {
            Log.Info($"View turned: yaw {_yaw:0.0}°, pitch {_pitch:0.0}°");
            _turnedSinceLog = 0f;
            _lastLog = Time.RealtimeSinceStartup;
        }

        if (input.Move != Vector2.Zero)
        {
            var flatForward = Vector3.Normalize(new Vector3(Transform.Forward.X, 0f, Transform.Forward.Z));
            var flatRight = Vector3.Normalize(new Vector3(Transform.Right.X, 0f, Transform.Right.Z));
            Transform.Position += ((flatForward * input.Move.Y) + (flatRight * input.Move.X)) * (3f * Time.DeltaTime);
        }
    }
}
