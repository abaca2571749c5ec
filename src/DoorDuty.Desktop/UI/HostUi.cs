using DoorDuty.Desktop.Input;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.UI;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// The host's part of pointer handling: in a scene with a live first-person player a press on no interface element
/// captures the cursor for mouse look, and it stays captured while the game freezes the controller for an action;
/// a panel or overlay that asks for the pointer frees it (see <see cref="CursorPolicy"/>). The UI system routes
/// everything else.
/// </summary>
internal sealed class HostUi : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly RaylibInput _input;
    private readonly List<FirstPersonController> _controllers = [];
    private readonly LookMemory _look = new();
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
            var clicked = input.WasPointerPressed(PointerButton.Left);
            var player = PlayerInScene(clicked);
            var wanted = _runtime.Cursor.PointerWanted;
            _look.Frame(_input.Captured, player, wanted, _input.Focused);
            var change = CursorPolicy.Next(
                _input.Captured,
                player,
                wanted,
                clicked && _runtime.GetSystem<UiSystem>()?.HitTest(input.PointerPosition) is null,
                _look.Owed);
            if (change == CursorChange.Release)
            {
                _input.Release();
            }
            else if (change == CursorChange.Capture)
            {
                if (_look.Owed)
                {
                    _runtime.Log.Info("Mouse look is back after the panel closed.");
                }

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
    private bool PlayerInScene(bool clicked)
    {
        var scene = _runtime.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            _look.Forget();
        }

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

        return _controller is { IsActiveAndEnabled: true };
    }
}
