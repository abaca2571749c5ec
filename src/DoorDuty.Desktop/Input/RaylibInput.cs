using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using Raylib_cs;

namespace DoorDuty.Desktop.Input;

/// <summary>
/// Fills the engine's input snapshot from Raylib once per frame; nothing else reads Raylib input. Owns the cursor
/// capture: a click on the world captures it for mouse look, Esc frees it, losing focus frees it.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private static readonly PointerButton[] Buttons = [PointerButton.Left, PointerButton.Right, PointerButton.Middle];
    private static readonly MouseButton[] RaylibButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly InputLatch _latch = new();
    private readonly bool[] _queued = new bool[Enum.GetValues<Key>().Length];
    private readonly Log _log;
    private Task<(X11RawButtons? Watch, string? Problem)>? _opening;
    private X11RawButtons? _server;
    private readonly int[] _serverPresses = new int[3];
    private bool _captured;
    private bool _dropNextDelta;
    private int _pointerQuiet;
    private int _pad = -1;

    // Raylib numbers up to four pads; the first one plugged in plays.
    private const int PadSlots = 4;

    // Frames the buttons stay silent once all are up: the display server's count of a press can trail the poll's.
    private const int QuietFrames = 3;

    /// <summary>Starts reading input; the display server's own count of clicks backs up Raylib's where it can be had.</summary>
    public RaylibInput(Log log)
    {
        _log = log;

        // Its own connection to the display, opened on a worker: the first frame does not wait for the round trips.
        _opening = Task.Run(() => (X11RawButtons.TryOpen(out var problem), problem));
    }

    /// <summary>True while the cursor is held for mouse look.</summary>
    public bool Captured => _captured;

    /// <summary>True when the window had the focus at the last <see cref="Fill"/>.</summary>
    public bool Focused { get; private set; }

    /// <summary>
    /// Holds the mouse buttons silent until all of them are up: the click that closed an overlay, pressed Resume or
    /// took mouse look back is not also a shot or a press on what lies behind.
    /// </summary>
    public void QuietPointer() => _pointerQuiet = QuietFrames;

    /// <summary>Reads this frame's input into the snapshot.</summary>
    public void Fill(InputState state, bool focused)
    {
        state.BeginFrame();
        Array.Clear(_queued);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = KeyMap.FromRaylib(code);
            if (key != Key.None)
            {
                _queued[(int)key] = true;
            }
        }

        Array.Clear(_serverPresses);
        if (_opening is { IsCompleted: true } opened)
        {
            _opening = null;
            (_server, var problem) = opened.IsCompletedSuccessfully ? opened.Result : (null, opened.Exception?.GetBaseException().Message);
            if (problem is not null)
            {
                _log.Warning($"Clicks are read once a frame only ({problem}): a very short click in a slow frame may be missed.");
            }
        }

        _server?.Drain(_serverPresses);

        Focused = focused;
        ReadPad(state, focused);
        if (!focused)
        {
            _latch.ReleaseAll(state);
            Release();
            state.Move = Vector2.Zero;
            state.CursorCaptured = false;
            return;
        }

        foreach (var key in KeyMap.AllKeys)
        {
            _latch.Key(state, key, Raylib.IsKeyDown(KeyMap.ToRaylib(key)), _queued[(int)key]);
        }

        // The server's count only stands for clicks on this window: the captured cursor, or the pointer inside it.
        var over = _captured || Raylib.IsCursorOnScreen();
        if (_pointerQuiet > 0)
        {
            var down = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonDown(MouseButton.Middle);
            _pointerQuiet = down ? QuietFrames : _pointerQuiet - 1;
        }

        for (var i = 0; i < Buttons.Length; i++)
        {
            var b = RaylibButtons[i];
            if (_pointerQuiet > 0)
            {
                _latch.Pointer(state, Buttons[i], false, false);
                continue;
            }

            _latch.Pointer(state, Buttons[i], Raylib.IsMouseButtonDown(b), Raylib.IsMouseButtonPressed(b), over ? _serverPresses[i] : 0);
        }

        state.PointerPosition = Raylib.GetMousePosition();
        state.Scroll = Raylib.GetMouseWheelMove();

        // The walk keys are read by the game from the bindings it holds (see InputState.Walk); no driver moves here.
        state.Move = Vector2.Zero;

        if (_captured)
        {
            var delta = Raylib.GetMouseDelta();

            // The first delta after capturing jumps by the distance to the window centre: it is not a real move.
            state.LookDelta = _dropNextDelta ? Vector2.Zero : delta;
            _dropNextDelta = false;
        }

        if (_captured && state.WasPressed(Key.Escape))
        {
            Release();
        }

        state.CursorCaptured = _captured;
    }

    /// <summary>Captures the cursor for mouse look.</summary>
    public void Capture()
    {
        if (_captured)
        {
            return;
        }

        Raylib.DisableCursor();
        _captured = true;
        _dropNextDelta = true;
        _pointerQuiet = QuietFrames;
    }

    /// <summary>Frees the cursor.</summary>
    public void Release()
    {
        if (!_captured)
        {
            return;
        }

        Raylib.EnableCursor();
        _captured = false;
    }

    public void Dispose()
    {
        if (_opening is { } opening)
        {
            // Still opening as the window closes: the connection is closed once it is made.
            _ = opening.ContinueWith(t => t.Result.Watch?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }

        _server?.Dispose();
    }

    // The pad into the snapshot: plugged in or not, both sticks (y up) and each button's edges. Out of focus the
    // buttons are let go, as the keys are, so a held button does not stay down behind another window.
    private void ReadPad(InputState state, bool focused)
    {
        if (_pad < 0 || !Raylib.IsGamepadAvailable(_pad))
        {
            var found = -1;
            for (var i = 0; i < PadSlots && found < 0; i++)
            {
                found = Raylib.IsGamepadAvailable(i) ? i : -1;
            }

            if (found != _pad)
            {
                if (found >= 0)
                {
                    _log.Info($"Gamepad {found} connected: {Raylib.GetGamepadName_(found)}.");
                }
                else
                {
                    _log.Info("Gamepad disconnected.");
                }
            }

            _pad = found;
        }

        state.PadConnected = _pad >= 0;
        if (_pad < 0 || !focused)
        {
            state.ReleaseAllPad();
            return;
        }

        state.PadLeftStick = new Vector2(Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftY));
        state.PadRightStick = new Vector2(Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.RightY));
        foreach (var b in PadMap.AllButtons)
        {
            var raylib = PadMap.ToRaylib(b);
            var down = Raylib.IsGamepadButtonDown(_pad, raylib);
            if ((down || Raylib.IsGamepadButtonPressed(_pad, raylib)) && !state.IsPadHeld(b))
            {
                state.PressPad(b);
                if (!down)
                {
                    state.ReleasePad(b);
                }
            }
            else if (!down && state.IsPadHeld(b))
            {
                state.ReleasePad(b);
            }
        }
    }
}
