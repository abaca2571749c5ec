using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// A line of help that names keys ("WASD move · E act …"): written from the player's bindings, and with the pad's
/// buttons while the pad was the last thing used. It is written again only when the bindings or the device change.
/// Set <see cref="compose"/> in the scene.
/// </summary>
public sealed class BindingHint : Behaviour
{
    /// <summary>Writes the line from the bindings; the flag is true while the pad plays.</summary>
    public Func<ControlBindings, bool, string>? compose;

    private ControlBindings? _bindings;
    private int _version = -1;
    private bool _pad;

    protected override void OnEnable()
    {
        _bindings = ControlBindings.Of(Runtime);
        _version = -1;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var pad = Runtime.Input.LastDevice == InputDevice.Pad;
        if (_bindings is null || compose is null || (_version == _bindings.Version && _pad == pad))
        {
            return;
        }

        _version = _bindings.Version;
        _pad = pad;
        if (GetComponent<Text>() is { } text)
        {
            text.Value = compose(_bindings, pad);
        }
    }
}
