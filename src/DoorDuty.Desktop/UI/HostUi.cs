using DoorDuty.Desktop.Input;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// The host's part of pointer handling: a press on no interface element in a 3D view captures the cursor for mouse
/// look. The UI system routes everything else.
/// </summary>
internal sealed class HostUi : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly RaylibInput _input;
    private readonly List<Camera> _cameras = [];

    public HostUi(Runtime runtime, RaylibInput input)
    {
        _runtime = runtime;
        _input = input;
    }

    public void OnUpdate()
    {
        var input = _runtime.Input;
        if (input.CursorCaptured || !input.WasPointerPressed(PointerButton.Left))
        {
            return;
        }

        try
        {
            var ui = _runtime.GetSystem<UiSystem>();
            if (ui?.HitTest(input.PointerPosition) is null && HasCamera())
            {
                _input.Capture();
            }
        }
        catch (Exception ex)
        {
            _runtime.Log.Exception(ex, "Cursor capture");
        }
    }

    private bool HasCamera()
    {
        _cameras.Clear();
        _runtime.FindObjectsOfType(_cameras);
        foreach (var c in _cameras)
        {
            if (c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
