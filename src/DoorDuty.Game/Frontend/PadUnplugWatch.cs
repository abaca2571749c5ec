using DoorDuty.Engine;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Tells <see cref="unplugged"/> the frame a gamepad that was plugged in goes away, so a level in play pauses
/// rather than walking on without its player. Set in the scene beside the level's manager.
/// </summary>
public sealed class PadUnplugWatch : Behaviour
{
    /// <summary>Called once each time the pad is unplugged.</summary>
    public Action? unplugged;

    private bool _connected;

    protected override void OnEnable() => _connected = Runtime.Input.PadConnected;

    protected override void Update()
    {
        var connected = Runtime.Input.PadConnected;
        if (_connected && !connected)
        {
            unplugged?.Invoke();
        }

        _connected = connected;
    }
}
