using System.Numerics;

namespace DoorDuty.Engine.Input;

/// <summary>
/// The input snapshot of one frame. The host fills it once per frame before stepping the runtime; the engine and the
/// game read only this, so tests drive the game with the very same calls. A press and release inside one frame still
/// counts as a press.
/// </summary>
public sealed partial class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _released = new bool[KeyCount];
    private readonly bool[] _pointerHeld = new bool[3];
    private readonly bool[] _pointerPressed = new bool[3];
    private readonly bool[] _pointerReleased = new bool[3];
    private bool _anyPressed;

    /// <summary>Mouse movement this frame, in pixels (x right, y down), while the cursor is captured.</summary>
    public Vector2 LookDelta { get; set; }

    /// <summary>Movement axes: x strafes right, y moves forward; each in [-1, 1].</summary>
    public Vector2 Move { get; set; }

    /// <summary>Pointer position in window pixels (origin top left).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel movement this frame.</summary>
    public float Scroll { get; set; }

    /// <summary>True while the host holds the cursor captured for mouse look.</summary>
    public bool CursorCaptured { get; set; }

    /// <summary>Clears the per-frame edges and deltas; the host calls it before filling the next frame.</summary>
    public void BeginFrame()
    {
        Array.Clear(_pressed);
        _anyPressed = false;
        Array.Clear(_released);
        Array.Clear(_pointerPressed);
        Array.Clear(_pointerReleased);
        LookDelta = Vector2.Zero;
        Scroll = 0f;
    }

    /// <summary>True while a key is down.</summary>
    public bool IsHeld(Key key) => _held[(int)key];

    /// <summary>True in the frame a key went down.</summary>
    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyKeyPressed => _anyPressed;

    /// <summary>True in the frame a key went up.</summary>
    public bool WasReleased(Key key) => _released[(int)key];

    /// <summary>True while a pointer button is down.</summary>
    public bool IsPointerHeld(PointerButton button = PointerButton.Left) => _pointerHeld[(int)button];

    /// <summary>True in the frame a pointer button went down.</summary>
    public bool WasPointerPressed(PointerButton button = PointerButton.Left) => _pointerPressed[(int)button];

    /// <summary>True in the frame a pointer button went up.</summary>
    public bool WasPointerReleased(PointerButton button = PointerButton.Left) => _pointerReleased[(int)button];

    /// <summary>Records a key going down.</summary>
    public void PressKey(Key key)
    {
        _pressed[(int)key] = true;
        _anyPressed = true;
        _held[(int)key] = true;
    }

    /// <summary>Records a key going up.</summary>
    public void ReleaseKey(Key key)
    {
        _released[(int)key] = true;
        _held[(int)key] = false;
    }

    /// <summary>Records a key tapped within one frame: pressed and released.</summary>
    public void TapKey(Key key)
    {
        _pressed[(int)key] = true;
        _anyPressed = true;
        _released[(int)key] = true;
    }

    /// <summary>Records a pointer button going down.</summary>
    public void PressPointer(PointerButton button = PointerButton.Left)
    {
        _pointerPressed[(int)button] = true;
        _pointerHeld[(int)button] = true;
    }

    /// <summary>Records a pointer button going up.</summary>
    public void ReleasePointer(PointerButton button = PointerButton.Left)
    {
        _pointerReleased[(int)button] = true;
        _pointerHeld[(int)button] = false;
    }
}
