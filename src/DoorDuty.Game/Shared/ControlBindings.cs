using System.Globalization;
using System.Text;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;

namespace DoorDuty.Game.Shared;

/// <summary>What moving a binding did: taken as asked, swapped with the action that held it, or refused.</summary>
public enum BindingOutcome
{
    Assigned,
    Swapped,
    Unchanged,
    Reserved,
}

/// <summary>
/// The answer to a move: what happened, which action and slot gave up the binding in a swap (and, when a second one
/// did too, which: Act meets both the 2x offer and the rocket), and what they were given.
/// </summary>
public readonly record struct BindingChange(BindingOutcome Outcome, GameAction Other, int OtherSlot, InputBinding Given, GameAction? Also = null);

/// <summary>
/// The player's keys: each action answers to up to two keys or mouse buttons. Moving a binding onto one that an
/// action of the same moment already holds (the walk and the stamp both live in a level; the 2x offer and the
/// rocket never meet) swaps the two, so no key ever does two things at once. Esc, F11 and F10 stay where they are.
/// Kept in the settings file under <see cref="SettingsKey"/>; the walk keys go to the input snapshot, and the
/// buttons of the actions follow through <see cref="Changed"/>. Pad buttons are fixed and listed beside.
/// </summary>
public sealed class ControlBindings
{
    /// <summary>String: the bindings, "Action=Binding,Binding;…"; absent or unreadable parts read as the defaults.</summary>
    public const string SettingsKey = "ControlBindings";

    /// <summary>Slots per action.</summary>
    public const int Slots = 2;

    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();
    private readonly InputBinding[] _bindings = new InputBinding[Actions.Length * Slots];
    private readonly Runtime? _runtime;

    /// <summary>A table on the defaults, not tied to a runtime (tests, the page's preview).</summary>
    public ControlBindings() => ResetToDefaults();

    private ControlBindings(Runtime runtime)
    {
        _runtime = runtime;
        ResetToDefaults();
        Load(runtime.Settings.GetString(SettingsKey), runtime.Log);
        ApplyWalk();
    }

    /// <summary>Counts the changes, so a hint can tell cheaply whether to write itself again.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after any binding changed.</summary>
    public event Action? Changed;

    /// <summary>Every action, in the order the Controls page lists them.</summary>
    public static ReadOnlySpan<GameAction> AllActions => Actions;

    /// <summary>The runtime's table, read from its settings on first use.</summary>
    public static ControlBindings Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<ControlBindings>() is { } table)
        {
            return table;
        }

        table = new ControlBindings(runtime);
        runtime.Services.Register(table);
        return table;
    }

    /// <summary>The binding in a slot (0 the first, 1 the second).</summary>
    public InputBinding Get(GameAction action, int slot) => _bindings[Index(action, slot)];

    /// <summary>The first binding of an action (the one its button shows).</summary>
    public InputBinding Primary(GameAction action) => Get(action, 0);

    /// <summary>True while either binding of an action is down.</summary>
    public bool IsHeld(InputState input, GameAction action) => input.IsHeld(Get(action, 0)) || input.IsHeld(Get(action, 1));

    /// <summary>True in the frame either binding of an action went down.</summary>
    public bool WasPressed(InputState input, GameAction action) => input.WasPressed(Get(action, 0)) || input.WasPressed(Get(action, 1));

    /// <summary>The factory binding of a slot.</summary>
    public static InputBinding Default(GameAction action, int slot) => (action, slot) switch
    {
        (GameAction.WalkForward, 0) => Key.W,
        (GameAction.WalkForward, 1) => Key.Up,
        (GameAction.WalkBack, 0) => Key.S,
        (GameAction.WalkBack, 1) => Key.Down,
        (GameAction.WalkLeft, 0) => Key.A,
        (GameAction.WalkLeft, 1) => Key.Left,
        (GameAction.WalkRight, 0) => Key.D,
        (GameAction.WalkRight, 1) => Key.Right,
        (GameAction.Act, 0) => Key.E,
        (GameAction.Drop, 0) => Key.Q,
        (GameAction.SpeedUp, 0) => Key.F,
        (GameAction.Rules, 0) => Key.Tab,
        (GameAction.MiniGun, 0) => Key.Space,
        (GameAction.MiniGun, 1) => InputBinding.OfPointer(PointerButton.Left),
        (GameAction.Rocket, 0) => Key.F,
        (GameAction.Rocket, 1) => InputBinding.OfPointer(PointerButton.Right),
        _ => InputBinding.None,
    };

    /// <summary>The pad button an action is on (fixed): the left stick walks, the face buttons act and drop.</summary>
    public static PadButton PadFor(GameAction action) => action switch
    {
        GameAction.Act => PadButton.FaceDown,
        GameAction.Drop => PadButton.FaceRight,
        GameAction.SpeedUp => PadButton.FaceLeft,
        GameAction.Rules => PadButton.FaceUp,
        GameAction.MiniGun => PadButton.RightTrigger,
        GameAction.Rocket => PadButton.LeftTrigger,
        _ => PadButton.None,
    };

    /// <summary>True for keys kept for themselves: Esc pauses and goes back, F11 is fullscreen, F10 the developer's.</summary>
    public static bool IsReserved(InputBinding binding) => binding.Key is Key.Escape or Key.F11 or Key.F10;

    /// <summary>
    /// True when two actions are live at the same moment, so one key may not serve both: the walk and Act everywhere,
    /// the inspection's keys in a level, the guns in the action range.
    /// </summary>
    public static bool LiveTogether(GameAction a, GameAction b)
    {
        if (a == b || Everywhere(a) || Everywhere(b))
        {
            return true;
        }

        return InLevel(a) == InLevel(b);
    }

    /// <summary>
    /// Puts a binding in a slot. When another slot of an action live at the same moment holds it, that slot takes
    /// this slot's old binding (a swap, told in the answer). Reserved keys are refused.
    /// </summary>
    public BindingChange Assign(GameAction action, int slot, InputBinding binding)
    {
        var index = Index(action, slot);
        if (IsReserved(binding))
        {
            return new BindingChange(BindingOutcome.Reserved, action, slot, binding);
        }

        var old = _bindings[index];
        if (old == binding)
        {
            return new BindingChange(BindingOutcome.Unchanged, action, slot, binding);
        }

        var change = new BindingChange(BindingOutcome.Assigned, action, slot, binding);
        if (!binding.IsNone)
        {
            for (var i = 0; i < _bindings.Length; i++)
            {
                var other = Actions[i / Slots];
                if (i != index && _bindings[i] == binding && LiveTogether(action, other))
                {
                    // Every holder gives it up (Act meets both the 2x offer and the rocket); the first two are told.
                    _bindings[i] = old;
                    change = change.Outcome != BindingOutcome.Swapped
                        ? new BindingChange(BindingOutcome.Swapped, other, i % Slots, old)
                        : change with { Also = change.Also ?? other };
                }
            }
        }

        _bindings[index] = binding;
        Commit();
        return change;
    }

    /// <summary>Puts every binding back where the game ships it.</summary>
    public void RestoreDefaults()
    {
        ResetToDefaults();
        Commit();
    }

    /// <summary>The table as the settings file keeps it.</summary>
    public string Serialize()
    {
        var text = new StringBuilder();
        foreach (var action in Actions)
        {
            if (text.Length > 0)
            {
                text.Append(';');
            }

            text.Append(action).Append('=').Append(Name(Get(action, 0))).Append(',').Append(Name(Get(action, 1)));
        }

        return text.ToString();
    }

    /// <summary>
    /// Reads a stored table over the current one: parts that cannot be read are left as they are, with one warning
    /// naming them; an action bound twice to one key by a hand-edited file keeps the default of the later one.
    /// </summary>
    public void Load(string stored, Log? log)
    {
        if (string.IsNullOrWhiteSpace(stored))
        {
            return;
        }

        var bad = new List<string>();
        foreach (var part in stored.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = part.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0 || !Enum.TryParse<GameAction>(part[..eq], out var action) || !Enum.IsDefined(action))
            {
                bad.Add(part);
                continue;
            }

            var names = part[(eq + 1)..].Split(',');
            for (var slot = 0; slot < Slots && slot < names.Length; slot++)
            {
                if (TryParse(names[slot].Trim(), out var binding) && !IsReserved(binding))
                {
                    _bindings[Index(action, slot)] = binding;
                }
                else
                {
                    bad.Add(part);
                }
            }
        }

        RepairClashes();
        if (bad.Count > 0)
        {
            log?.Warning($"Stored key bindings: could not read {OutsideText.Cap(string.Join("; ", bad))}; those keep their defaults.");
        }
    }

    /// <summary>A binding's stored name: a key's name ("E", "Space"), or "Mouse" and the button ("MouseRight").</summary>
    public static string Name(InputBinding binding) => binding.Kind switch
    {
        InputBindingKind.Key => binding.Key.ToString(),
        InputBindingKind.Pointer => "Mouse" + binding.Pointer.ToString(),
        _ => string.Empty,
    };

    /// <summary>Reads a stored name back; empty is no binding.</summary>
    public static bool TryParse(string name, out InputBinding binding)
    {
        binding = InputBinding.None;
        if (name.Length == 0)
        {
            return true;
        }

        if (name.StartsWith("Mouse", StringComparison.Ordinal))
        {
            if (Enum.TryParse<PointerButton>(name[5..], out var b) && Enum.IsDefined(b) && !int.TryParse(name[5..], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                binding = InputBinding.OfPointer(b);
                return true;
            }

            return false;
        }

        if (Enum.TryParse<Key>(name, out var key) && Enum.IsDefined(key) && key != Key.None && !int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            binding = key;
            return true;
        }

        return false;
    }

    private static bool Everywhere(GameAction a) => a is GameAction.WalkForward or GameAction.WalkBack or GameAction.WalkLeft or GameAction.WalkRight or GameAction.Act;

    private static bool InLevel(GameAction a) => a is GameAction.Drop or GameAction.SpeedUp or GameAction.Rules;

    private static int Index(GameAction action, int slot)
    {
        if ((uint)action >= (uint)Actions.Length || (uint)slot >= Slots)
        {
            throw new ArgumentOutOfRangeException(nameof(slot), $"No slot {slot} of {action}.");
        }

        return ((int)action * Slots) + slot;
    }

    private void ResetToDefaults()
    {
        foreach (var action in Actions)
        {
            for (var slot = 0; slot < Slots; slot++)
            {
                _bindings[Index(action, slot)] = Default(action, slot);
            }
        }
    }

    // A hand-edited file may bind one key to two actions of one moment: the later one goes back to its default, or
    // to nothing when the default clashes too.
    private void RepairClashes()
    {
        for (var i = 0; i < _bindings.Length; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (!_bindings[i].IsNone && _bindings[i] == _bindings[j] && LiveTogether(Actions[i / Slots], Actions[j / Slots]))
                {
                    var fallback = Default(Actions[i / Slots], i % Slots);
                    _bindings[i] = Clashes(i, fallback) ? InputBinding.None : fallback;
                }
            }
        }
    }

    private bool Clashes(int index, InputBinding binding)
    {
        for (var k = 0; k < _bindings.Length; k++)
        {
            if (k != index && !binding.IsNone && _bindings[k] == binding && LiveTogether(Actions[index / Slots], Actions[k / Slots]))
            {
                return true;
            }
        }

        return false;
    }

    private void Commit()
    {
        Version++;
        if (_runtime is not null)
        {
            _runtime.Settings.SetString(SettingsKey, Serialize());
            ApplyWalk();
        }

        Changed?.Invoke();
    }

    private void ApplyWalk() => _runtime?.Input.SetWalkBindings(
        Get(GameAction.WalkForward, 0), Get(GameAction.WalkForward, 1),
        Get(GameAction.WalkBack, 0), Get(GameAction.WalkBack, 1),
        Get(GameAction.WalkLeft, 0), Get(GameAction.WalkLeft, 1),
        Get(GameAction.WalkRight, 0), Get(GameAction.WalkRight, 1));
}
