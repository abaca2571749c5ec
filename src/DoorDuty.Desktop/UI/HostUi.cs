using DoorDuty.Desktop.Input;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.UI;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// The host's part of pointer handling: while a first-person controller is on, a press on no interface element
/// captures the cursor for mouse look; when the game switches the controller off (a panel opens) the cursor is freed
/// so the panel's buttons can be clicked. The UI system routes everything else.
/// </summary>
internal sealed class HostUi : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly RaylibInput _input;
    private readonly List<FirstPersonController> _controllers = [];
    private FirstPersonController? _controller;
    private Scene? _scene;

    public HostUi(Runtime runtime, RaylibInput input)
    {
        _runtime = runtime;
        _input = input;
    }

    public void OnUpdate()
    {
        try
        {
            var input = _runtime.Input;
            var look = LookActive(input.WasPointerPressed(PointerButton.Left));
            if (input.CursorCaptured && !look)
            {
                _input.Release();
            }
            else if (!input.CursorCaptured && look && input.WasPointerPressed(PointerButton.Left)
                && _runtime.GetSystem<UiSystem>()?.HitTest(input.PointerPosition) is null)
            {
                _input.Capture();
            }
        }
        catch (Exception ex)
        {
            _runtime.Log.Exception(ex, "Cursor capture");
        }
    }

    // The controller is looked up again only when the scene changes, the one found is gone, or a click finds none
    // known yet (a player made after the scene loaded) — never every frame.
    private bool LookActive(bool clicked)
    {
        var scene = _runtime.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, _scene) || (_controller is not null && !_controller.IsAlive) || (_controller is null && clicked))
        {
            _scene = scene;
            _controllers.Clear();
            _runtime.FindObjectsOfType(_controllers, includeInactive: true);
            _controller = null;
            foreach (var c in _controllers)
            {
                if (_controller is null || (c.IsActiveAndEnabled && !_controller.IsActiveAndEnabled))
                {
                    _controller = c;
                }
            }
        }

        return _controller is { IsActiveAndEnabled: true, controllerOn: true };
    }
}
