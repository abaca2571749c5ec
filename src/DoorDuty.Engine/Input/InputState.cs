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
    private uint _padHeld;
    private uint _padPressed;
    private uint _padReleased;
    private readonly InputBinding[] _walk = new InputBinding[WalkSlots];
    private float _padDeadZone = DefaultPadDeadZone;

    // Forward, back, left, right: two bindings each.
    private const int WalkSlots = 8;

    /// <summary>How far a stick must lean before it counts, unless the game sets otherwise.</summary>
    public const float DefaultPadDeadZone = 0.2f;

    /// <summary>Creates a snapshot; the walk answers to W A S D and the arrow keys until told otherwise.</summary>
    public InputState() => SetWalkBindings(Key.W, Key.Up, Key.S, Key.Down, Key.A, Key.Left, Key.D, Key.Right);

    /// <summary>Mouse movement this frame, in pixels (x right, y down), while the cursor is captured.</summary>
    public Vector2 LookDelta { get; set; }

    /// <summary>
    /// Movement axes a driver sets directly (a bot, a test): x strafes right, y moves forward; each in [-1, 1]. The
    /// walk keys and the stick are not folded in here but in <see cref="Walk"/>.
    /// </summary>
    public Vector2 Move { get; set; }

    /// <summary>Pointer position in window pixels (origin top left).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel movement this frame.</summary>
    public float Scroll { get; set; }

    /// <summary>True while the host holds the cursor captured for mouse look.</summary>
    public bool CursorCaptured { get; set; }

    /// <summary>True while a gamepad is plugged in.</summary>
    public bool PadConnected { get; set; }

    /// <summary>The left stick as the pad reports it: x right, y forward (pushed away), each in [-1, 1].</summary>
    public Vector2 PadLeftStick { get; set; }

    /// <summary>The right stick as the pad reports it: x right, y up, each in [-1, 1].</summary>
    public Vector2 PadRightStick { get; set; }

    /// <summary>The pad buttons down, one bit per <see cref="PadButton"/>.</summary>
    public uint PadHeldMask => _padHeld;

    /// <summary>The pad buttons that went down this frame.</summary>
    public uint PadPressedMask => _padPressed;

    /// <summary>The pad buttons that went up this frame.</summary>
    public uint PadReleasedMask => _padReleased;

    /// <summary>True when any pad button went down this frame.</summary>
    public bool AnyPadPressed => _padPressed != 0;

    /// <summary>What the player last used; updated as each frame starts (see <see cref="Settle"/>).</summary>
    public InputDevice LastDevice { get; set; }

    /// <summary>Share of a stick's travel, 0 to 0.9, that counts as resting: a worn stick does not walk on its own.</summary>
    public float PadDeadZone
    {
        get => _padDeadZone;
        set => _padDeadZone = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.9f) : DefaultPadDeadZone;
    }

    /// <summary>The left stick past its dead zone, rescaled so the edge of the zone reads 0 and full travel 1.</summary>
    public Vector2 PadWalk => PastDeadZone(PadLeftStick, _padDeadZone);

    /// <summary>The right stick past its dead zone.</summary>
    public Vector2 PadLook => PastDeadZone(PadRightStick, _padDeadZone);

    /// <summary>
    /// Where the player walks: x strafes right, y forward, length at most 1 — <see cref="Move"/> as a driver set it,
    /// plus the walk bindings held, plus the left stick.
    /// </summary>
    public Vector2 Walk
    {
        get
        {
            var keys = new Vector2(Axis(6, 4), Axis(0, 2));
            if (keys.LengthSquared() > 1f)
            {
                keys = Vector2.Normalize(keys);
            }

            var v = Move + keys + PadWalk;
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
            {
                return Vector2.Zero;
            }

            return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
        }
    }

    /// <summary>Sets the two bindings of each walking direction (<see cref="InputBinding.None"/> for none).</summary>
    public void SetWalkBindings(InputBinding forward, InputBinding forward2, InputBinding back, InputBinding back2, InputBinding left, InputBinding left2, InputBinding right, InputBinding right2)
    {
        _walk[0] = forward;
        _walk[1] = forward2;
        _walk[2] = back;
        _walk[3] = back2;
        _walk[4] = left;
        _walk[5] = left2;
        _walk[6] = right;
        _walk[7] = right2;
    }

    /// <summary>A stick reading past a dead zone: radial, so a diagonal is not cut short, and rescaled to start at 0.</summary>
    public static Vector2 PastDeadZone(Vector2 stick, float deadZone)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y))
        {
            return Vector2.Zero;
        }

        var length = stick.Length();
        if (length <= deadZone || length <= 1e-6f)
        {
            return Vector2.Zero;
        }

        var scaled = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick * (scaled / length);
    }

    /// <summary>The bit of a pad button in the masks.</summary>
    public static uint PadBit(PadButton button) => button == PadButton.None ? 0u : 1u << (int)button;

    /// <summary>
    /// Called by the runtime as a frame starts: notes which device the player used in this frame's input (keys,
    /// mouse buttons and mouse movement for the keyboard; pad buttons and sticks past the dead zone for the pad).
    /// </summary>
    public void Settle()
    {
        if (_padPressed != 0 || PadWalk != Vector2.Zero || PadLook != Vector2.Zero)
        {
            LastDevice = InputDevice.Pad;
        }
        else if (_anyPressed || _pointerPressed[0] || _pointerPressed[1] || _pointerPressed[2] || LookDelta != Vector2.Zero)
        {
            LastDevice = InputDevice.Keyboard;
        }
    }

    /// <summary>
    /// Takes this frame's presses out of the snapshot (keys, mouse buttons, pad buttons), so whatever reads it later
    /// in the frame sees none: a page listening for a new key keeps that key to itself. Held state stays.
    /// </summary>
    public void ConsumePresses()
    {
        Array.Clear(_pressed);
        Array.Clear(_pointerPressed);
        _anyPressed = false;
        _padPressed = 0;
    }

    /// <summary>Clears the per-frame edges and deltas; the host calls it before filling the next frame.</summary>
    public void BeginFrame()
    {
        _padPressed = 0;
        _padReleased = 0;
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

    /// <summary>True while a key or mouse button of a binding is down.</summary>
    public bool IsHeld(InputBinding binding) => binding.Kind switch
    {
        InputBindingKind.Key => IsHeld(binding.Key),
        InputBindingKind.Pointer => (uint)binding.Code < 3u && _pointerHeld[binding.Code],
        _ => false,
    };

    /// <summary>True in the frame the key or mouse button of a binding went down.</summary>
    public bool WasPressed(InputBinding binding) => binding.Kind switch
    {
        InputBindingKind.Key => WasPressed(binding.Key),
        InputBindingKind.Pointer => (uint)binding.Code < 3u && _pointerPressed[binding.Code],
        _ => false,
    };

    /// <summary>True while a pad button is down.</summary>
    public bool IsPadHeld(PadButton button) => (_padHeld & PadBit(button)) != 0;

    /// <summary>True in the frame a pad button went down.</summary>
    public bool WasPadPressed(PadButton button) => (_padPressed & PadBit(button)) != 0;

    /// <summary>True in the frame a pad button went up.</summary>
    public bool WasPadReleased(PadButton button) => (_padReleased & PadBit(button)) != 0;

    /// <summary>Records a pad button going down.</summary>
    public void PressPad(PadButton button)
    {
        _padPressed |= PadBit(button);
        _padHeld |= PadBit(button);
    }

    /// <summary>Records a pad button going up.</summary>
    public void ReleasePad(PadButton button)
    {
        _padReleased |= PadBit(button);
        _padHeld &= ~PadBit(button);
    }

    /// <summary>Records a pad button tapped within one frame.</summary>
    public void TapPad(PadButton button)
    {
        _padPressed |= PadBit(button);
        _padReleased |= PadBit(button);
    }

    /// <summary>Lets go of every pad button and centres the sticks (the pad was unplugged).</summary>
    public void ReleaseAllPad()
    {
        _padReleased |= _padHeld;
        _padHeld = 0;
        PadLeftStick = Vector2.Zero;
        PadRightStick = Vector2.Zero;
    }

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

    private float Axis(int positive, int negative) =>
        (IsHeld(_walk[positive]) || IsHeld(_walk[positive + 1]) ? 1f : 0f) - (IsHeld(_walk[negative]) || IsHeld(_walk[negative + 1]) ? 1f : 0f);
}
