/*
 * Polls the FirstPersonController on its own object and logs the view's angles once they have
 * moved far enough from those last logged; without a controller it stays silent.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;

namespace DoorDuty.Desktop.Demo;

/// <summary>Writes the first-person view's heading to the log when it turns, at most four times a second.</summary>
internal sealed class DemoLookReport : Behaviour
{
    private FirstPersonController? _controller;
    private float _yaw;
    private float _pitch;
    private double _lastLog;

    protected override void Start()
    {
        _controller = GetComponent<FirstPersonController>();
        if (_controller is not null)
        {
            _yaw = _controller.Yaw;
            _pitch = _controller.Pitch;
        }
    }

    protected override void Update()
    {
        if (_controller is null || Time.RealtimeSinceStartup - _lastLog < 0.25)
        {
            return;
        }

        // Measured from the last logged view, not the last frame, so slow turns add up: 0.7° of
        // yaw and 0.4° of pitch make 1.1 and are logged.
        var turned = MathF.Abs(_controller.Yaw - _yaw) + MathF.Abs(_controller.Pitch - _pitch);
        if (turned > 1f)
        {
            _yaw = _controller.Yaw;
            _pitch = _controller.Pitch;
            _lastLog = Time.RealtimeSinceStartup;
            Log.Info($"View turned: yaw {_yaw:0.0}°, pitch {_pitch:0.0}°");
        }
    }
}
