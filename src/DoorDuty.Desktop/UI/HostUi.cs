using System.Numerics;
using DoorDuty.Desktop.Input;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using Raylib_cs;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// Routes the pointer and the shortcut keys to the canvases, inside the frame so handlers run like any other update.
/// A press goes to the top-most target under a free cursor; a button fires when the press is released over it. A
/// press on no target in a 3D view captures the cursor for mouse look.
/// </summary>
internal sealed class HostUi : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly CanvasPainter _painter;
    private readonly List<IPointerDownHandler> _down = [];
    private readonly List<IPointerUpHandler> _up = [];
    private readonly List<Camera> _cameras = [];
    private readonly PointerEventData _event = new();
    private RaylibInput? _input;
    private bool _wasCaptured;
    private GameObject? _pressTarget;
    private Button? _pressButton;

    public HostUi(Runtime runtime, CanvasPainter painter)
    {
        _runtime = runtime;
        _painter = painter;
    }

    /// <summary>Takes this frame's input owner (for capturing the cursor) before the runtime steps.</summary>
    public void BeginFrame(RaylibInput input)
    {
        _input = input;
        _painter.SetPointer(input.Captured ? new Vector2(-1f, -1f) : _runtime.Input.PointerPosition);
    }

    public void OnUpdate()
    {
        var input = _runtime.Input;
        try
        {
            Shortcuts(input);
            if (!_wasCaptured)
            {
                Pointer(input);
            }
        }
        catch (Exception ex)
        {
            _runtime.Log.Exception(ex, "UI input");
        }

        _wasCaptured = input.CursorCaptured;
    }

    private void Shortcuts(InputState input)
    {
        var buttons = _painter.ShortcutButtons;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.IsAlive && input.WasPressed(b.Shortcut))
            {
                b.Press();
            }
        }
    }

    private void Pointer(InputState input)
    {
        var pos = input.PointerPosition;
        _event.Position = pos / _painter.Scale;
        if (input.WasPointerPressed(PointerButton.Left))
        {
            var hit = TopHit(pos);
            if (hit is { } h)
            {
                _pressTarget = h.Interactable ? h.Target : null;
                _pressButton = h.Interactable ? h.Target.GetComponentInParent<Button>() : null;
                _event.PressTarget = _pressTarget;
                if (_pressTarget is not null)
                {
                    Notify(_pressTarget, down: true);
                }
            }
            else if (HasCamera())
            {
                _input?.Capture();
            }
        }

        if (input.WasPointerReleased(PointerButton.Left) && _pressTarget is not null)
        {
            var target = _pressTarget;
            var button = _pressButton;
            _pressTarget = null;
            _pressButton = null;
            if (target.IsAlive)
            {
                Notify(target, down: false);
            }

            // A click is a press and a release on the same button.
            if (button is not null && button.IsAlive && TopHit(pos) is { } over && over.Target.GetComponentInParent<Button>() == button)
            {
                button.Press();
            }
        }
    }

    private UiHit? TopHit(Vector2 pos)
    {
        var hits = _painter.Hits;
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            if (h.Target.IsAlive && h.Target.ActiveInHierarchy && Raylib.CheckCollisionPointRec(pos, h.Rect))
            {
                return h;
            }
        }

        return null;
    }

    // The first object up the chain with a handler takes the notice.
    private void Notify(GameObject target, bool down)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            if (down)
            {
                _down.Clear();
                t.GameObject.GetComponents(_down);
                if (_down.Count > 0)
                {
                    foreach (var d in _down)
                    {
                        d.OnPointerDown(_event);
                    }

                    return;
                }
            }
            else
            {
                _up.Clear();
                t.GameObject.GetComponents(_up);
                if (_up.Count > 0)
                {
                    foreach (var u in _up)
                    {
                        u.OnPointerUp(_event);
                    }

                    return;
                }
            }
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
