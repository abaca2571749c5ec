/*
 * Translates key codes between the engine and Raylib through lookups built once, when the class is
 * first used. RaylibInput turns each queued key code into an engine key with the reverse lookup,
 * then walks the list of keys each focused frame and polls Raylib through the forward table. The
 * reverse lookup is derived from the forward table, so a mapping is changed in one place only.
 */
using DoorDuty.Engine.Input;
using Raylib_cs;

namespace DoorDuty.Desktop.Input;

/// <summary>The engine's keys and Raylib's, both ways.</summary>
public static class KeyMap
{
    private static readonly KeyboardKey[] ToRaylibTable = BuildTable();
    /// <summary>
    /// Must stay below ToRaylibTable: static fields initialise in textual order, and BuildReverse
    /// reads that table.
    /// </summary>
    private static readonly Dictionary<int, Key> FromRaylibTable = BuildReverse();

    private static readonly Key[] Keys = BuildKeys();

    /// <summary>Every engine key but <see cref="Key.None"/>.</summary>
    public static ReadOnlySpan<Key> AllKeys => Keys;

    /// <summary>The Raylib key for an engine key.</summary>
    public static KeyboardKey ToRaylib(Key key) => ToRaylibTable[(int)key];

    /// <summary>The engine key for a Raylib key code, or <see cref="Key.None"/>.</summary>
    public static Key FromRaylib(int code) => FromRaylibTable.TryGetValue(code, out var k) ? k : Key.None;

    /// <summary>How a key is written on a button: "E", "Space", "F1" (cached, so drawing it allocates nothing).</summary>
    public static string Label(Key key) => InputLabels.Of(key);

    private static KeyboardKey[] BuildTable()
    {
        var keys = Enum.GetValues<Key>();
        // Indexed by the key's numeric value but sized by the count of values, so the enum must
        // run from 0 without gaps or repeats.
        var table = new KeyboardKey[keys.Length];
        foreach (var k in keys)
        {
            // Ranges map by offset, so both enums must keep those runs in the same order: Key.C is
            // 2 past Key.A and gives KeyboardKey.A + 2. The last arm catches whatever is not
            // listed, so a key added to the engine needs its own arm or it would read as Right.
            table[(int)k] = k switch
            {
                Key.None => KeyboardKey.Null,
                >= Key.A and <= Key.Z => KeyboardKey.A + (k - Key.A),
                >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (k - Key.Digit0),
                >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (k - Key.F1),
                Key.Space => KeyboardKey.Space,
                Key.Enter => KeyboardKey.Enter,
                Key.Escape => KeyboardKey.Escape,
                Key.Tab => KeyboardKey.Tab,
                Key.Backspace => KeyboardKey.Backspace,
                Key.LeftShift => KeyboardKey.LeftShift,
                Key.RightShift => KeyboardKey.RightShift,
                Key.LeftControl => KeyboardKey.LeftControl,
                Key.RightControl => KeyboardKey.RightControl,
                Key.LeftAlt => KeyboardKey.LeftAlt,
                Key.RightAlt => KeyboardKey.RightAlt,
                Key.Up => KeyboardKey.Up,
                Key.Down => KeyboardKey.Down,
                Key.Left => KeyboardKey.Left,
                _ => KeyboardKey.Right,
            };
        }

        return table;
    }

    private static Dictionary<int, Key> BuildReverse()
    {
        var map = new Dictionary<int, Key>();
        foreach (var k in Enum.GetValues<Key>())
        {
            if (k != Key.None)
            {
                // The indexer overwrites instead of throwing: if two engine keys shared a Raylib
                // code, the later one would win.
                map[(int)ToRaylibTable[(int)k]] = k;
            }
        }

        return map;
    }

    private static Key[] BuildKeys()
    {
        var list = new List<Key>();
        foreach (var k in Enum.GetValues<Key>())
        {
            if (k != Key.None)
            {
                list.Add(k);
            }
        }

        return [.. list];
    }
}
