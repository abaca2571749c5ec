namespace DoorDuty.Engine.Input;

/// <summary>What a binding waits for: nothing, a key or a mouse button.</summary>
public enum InputBindingKind : byte
{
    None = 0,
    Key = 1,
    Pointer = 2,
}

/// <summary>
/// One key or one mouse button an action or a button answers to. A plain value: compares by what it names, and a
/// <see cref="Input.Key"/> converts to it, so a button bound to a key is still written <c>Shortcut = Key.E</c>.
/// </summary>
public readonly record struct InputBinding(InputBindingKind Kind, int Code)
{
    /// <summary>Bound to nothing.</summary>
    public static InputBinding None => default;

    /// <summary>True when bound to nothing.</summary>
    public bool IsNone => Kind == InputBindingKind.None || (Kind == InputBindingKind.Key && Code == (int)Input.Key.None);

    /// <summary>The key, or <see cref="Input.Key.None"/> when this is not a key.</summary>
    public Key Key => Kind == InputBindingKind.Key ? (Key)Code : Input.Key.None;

    /// <summary>The mouse button, when <see cref="Kind"/> is <see cref="InputBindingKind.Pointer"/>.</summary>
    public PointerButton Pointer => (PointerButton)Code;

    /// <summary>A key's binding.</summary>
    public static InputBinding OfKey(Key key) => key == Input.Key.None ? default : new(InputBindingKind.Key, (int)key);

    /// <summary>A mouse button's binding.</summary>
    public static InputBinding OfPointer(PointerButton button) => new(InputBindingKind.Pointer, (int)button);

    public static implicit operator InputBinding(Key key) => OfKey(key);
}
