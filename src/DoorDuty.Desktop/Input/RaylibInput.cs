using System.Numerics;
using DoorDuty.Engine.Input;
using Raylib_cs;

namespace DoorDuty.Desktop.Input;

/// <summary>
/// Fills the engine's input snapshot from Raylib once per frame; nothing else reads Raylib input. Owns the cursor
/// capture: a click on the world captures it for mouse look, Esc frees it, losing focus frees it.
/// </summary>
internal sealed class RaylibInput
{
    private readonly InputLatch _latch = new();
    private readonly bool[] _queued = new bool[Enum.GetValues<Key>().Length];
    private bool _captured;
    private bool _dropNextDelta;

    /// <summary>True while the cursor is held for mouse look.</summary>
    public bool Captured => _captured;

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

        _latch.Pointer(state, PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left));
        _latch.Pointer(state, PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.IsMouseButtonPressed(MouseButton.Right));
        _latch.Pointer(state, PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle), Raylib.IsMouseButtonPressed(MouseButton.Middle));

        state.PointerPosition = Raylib.GetMousePosition();
        state.Scroll = Raylib.GetMouseWheelMove();
        state.Move = MoveAxes(state);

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

    private static Vector2 MoveAxes(InputState s)
    {
        var x = (s.IsHeld(Key.D) || s.IsHeld(Key.Right) ? 1f : 0f) - (s.IsHeld(Key.A) || s.IsHeld(Key.Left) ? 1f : 0f);
        var y = (s.IsHeld(Key.W) || s.IsHeld(Key.Up) ? 1f : 0f) - (s.IsHeld(Key.S) || s.IsHeld(Key.Down) ? 1f : 0f);
        var v = new Vector2(x, y);
        return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }
}
