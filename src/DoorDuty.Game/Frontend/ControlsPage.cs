using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// The Controls page: every action with its key, its second key and its pad button. A click on a key (or a row's
/// number, or the pad's A on a row, for the key <see cref="Column"/> names) listens for the next key or mouse button
/// and moves the action there; when another action of the same moment had it, the two swap and the page says so. Esc (or B) stops listening, Back clears a second key, DEFAULTS puts
/// every key back. While it listens, the frame's presses are the page's alone: no button behind it hears them.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    /// <summary>The words in the key cells, two per action in the order of <see cref="ControlBindings.AllActions"/>.</summary>
    public Text?[] slotTexts = [];

    /// <summary>The word of the switch that says which key of a row its number moves.</summary>
    public Text? columnText;

    /// <summary>The line that says what happened.</summary>
    public Text? message;

    /// <summary>The stick's look speed and its inverted switch's word.</summary>
    public Slider? padSpeed;
    public Text? invertPadText;

    private static readonly Key[] AllKeys = BuildKeys();
    private ControlBindings? _bindings;
    private int _listening = -1;
    private int _aimed = -1;

    /// <summary>The slot listening for a key (action × 2 + slot), or -1.</summary>
    public int Listening => _listening;

    /// <summary>Which key of a row its number (or the pad's A) moves: 0 the first, 1 the second.</summary>
    public int Column { get; private set; }

    /// <summary>Switches the key a row's number moves between the first and the second.</summary>
    public void FlipColumn()
    {
        Column = 1 - Column;
        RefreshColumn();
    }

    /// <summary>A click went down on a key's cell: the row's press that follows moves that key.</summary>
    public void AimAtColumn(int column) => _aimed = Math.Clamp(column, 0, ControlBindings.Slots - 1);

    /// <summary>A row was pressed: listens for the key in the cell clicked, or else in <see cref="Column"/>.</summary>
    public void ListenRow(int row)
    {
        var column = _aimed >= 0 ? _aimed : Column;
        _aimed = -1;
        Listen((row * ControlBindings.Slots) + column);
    }

    /// <summary>Starts listening for a slot's new key.</summary>
    public void Listen(int slot)
    {
        if (_bindings is null || (uint)slot >= (uint)(ControlBindings.AllActions.Length * ControlBindings.Slots))
        {
            return;
        }

        Refresh();
        _listening = slot;
        var action = ControlBindings.AllActions[slot / ControlBindings.Slots];
        SetSlotText(slot, Texts.Get("controls.listening"));
        var id = Runtime.Input.LastDevice == InputDevice.Pad ? "controls.msg.listenPad" : slot % ControlBindings.Slots == 1 ? "controls.msg.listenSecond" : "controls.msg.listen";
        Say(Texts.Format(id, ActionName(action)));
    }

    /// <summary>Puts every key back where the game ships it.</summary>
    public void RestoreDefaults()
    {
        _listening = -1;
        _bindings?.RestoreDefaults();
        Refresh();
        Say(Texts.Get("controls.msg.defaults"));
    }

    /// <summary>Flips the inverted stick look.</summary>
    public void ToggleInvertPad()
    {
        Settings.SetInt(DesktopSettings.InvertPadLook, DesktopSettings.IsInvertPadLook(Settings) ? 0 : 1);
        RefreshPadLook();
    }

    /// <summary>Sets the stick's look speed from the slider's place.</summary>
    public void SetPadSpeed(float position) => Settings.SetFloat(DesktopSettings.PadLookSpeed, DesktopSettings.SliderToPadSpeed(position));

    /// <summary>The name of an action as the page lists it.</summary>
    public static string ActionName(GameAction action) => Texts.Get("controls.action." + action);

    /// <summary>A binding's label on the page: its key, or a dash when none.</summary>
    public static string BindingLabel(InputBinding binding) => binding.IsNone ? Texts.Get("controls.unbound") : InputLabels.Of(binding);

    protected override void OnEnable()
    {
        _bindings = ControlBindings.Of(Runtime);
        _bindings.Changed += Refresh;
        _listening = -1;
        _aimed = -1;
        Refresh();
        RefreshPadLook();
        RefreshColumn();
        padSpeed?.SetValueWithoutNotify(DesktopSettings.PadSpeedToSlider(DesktopSettings.PadSpeed(Settings)));
        Say(Texts.Get("controls.msg.idle"));
    }

    protected override void OnDisable()
    {
        if (_bindings is not null)
        {
            _bindings.Changed -= Refresh;
        }

        _listening = -1;
    }

    protected override void Update()
    {
        if (_listening < 0 || _bindings is null)
        {
            return;
        }

        var input = Runtime.Input;
        if (!TryTake(input, out var binding, out var cancel, out var clear))
        {
            return;
        }

        var slot = _listening;
        _listening = -1;
        input.ConsumePresses();
        var action = ControlBindings.AllActions[slot / ControlBindings.Slots];
        var index = slot % ControlBindings.Slots;
        if (cancel)
        {
            Refresh();
            Say(Texts.Get("controls.msg.cancelled"));
            return;
        }

        if (clear)
        {
            _bindings.Assign(action, index, InputBinding.None);
            Refresh();
            Say(Texts.Format("controls.msg.cleared", ActionName(action)));
            return;
        }

        var change = _bindings.Assign(action, index, binding);
        Refresh();
        var key = InputLabels.Of(binding);
        Say(change.Outcome switch
        {
            BindingOutcome.Swapped when change.Given.IsNone => Texts.Format("controls.msg.swappedNone", ActionName(action), key, ActionName(change.Other)),
            BindingOutcome.Swapped when change.Also is { } also => string.Format(Texts.Culture, Texts.Get("controls.msg.swappedTwo"), ActionName(action), key, ActionName(change.Other), InputLabels.Of(change.Given), ActionName(also)),
            BindingOutcome.Swapped => string.Format(Texts.Culture, Texts.Get("controls.msg.swapped"), ActionName(action), key, ActionName(change.Other), InputLabels.Of(change.Given)),
            BindingOutcome.Reserved => Texts.Format("controls.msg.reserved", key),
            BindingOutcome.Unchanged => Texts.Format("controls.msg.unchanged", ActionName(action), key),
            _ => Texts.Format("controls.msg.assigned", ActionName(action), key),
        });
        Log.Info($"Controls: {action} key {index + 1} on {ControlBindings.Name(binding)} ({change.Outcome}).");
    }

    // The first press of this frame: a key, a mouse button, or the pad's B (cancel); Esc cancels, Back clears a second key.
    private bool TryTake(InputState input, out InputBinding binding, out bool cancel, out bool clear)
    {
        binding = InputBinding.None;
        cancel = false;
        clear = false;
        if (input.AnyPadPressed)
        {
            cancel = input.WasPadPressed(PadButton.FaceRight) || input.WasPadPressed(PadButton.Start);
            input.ConsumePresses();
            return cancel;
        }

        if (input.AnyKeyPressed)
        {
            foreach (var k in AllKeys)
            {
                if (input.WasPressed(k))
                {
                    cancel = k == Key.Escape;
                    clear = k == Key.Backspace && _listening % ControlBindings.Slots == 1;
                    binding = k;
                    return true;
                }
            }
        }

        for (var b = PointerButton.Left; b <= PointerButton.Middle; b++)
        {
            if (input.WasPointerPressed(b))
            {
                binding = InputBinding.OfPointer(b);
                return true;
            }
        }

        return false;
    }

    private void Refresh()
    {
        if (_bindings is null)
        {
            return;
        }

        for (var i = 0; i < slotTexts.Length; i++)
        {
            if (i != _listening)
            {
                SetSlotText(i, BindingLabel(_bindings.Get(ControlBindings.AllActions[i / ControlBindings.Slots], i % ControlBindings.Slots)));
            }
        }
    }

    private void RefreshColumn()
    {
        if (columnText is not null)
        {
            columnText.Value = Texts.Format("controls.column", Texts.Get(Column == 0 ? "controls.column.first" : "controls.column.second"));
        }
    }

    private void RefreshPadLook()
    {
        if (invertPadText is not null)
        {
            invertPadText.Value = Texts.Format("controls.invertPad", Texts.Get(DesktopSettings.IsInvertPadLook(Settings) ? "controls.on" : "controls.off"));
        }
    }

    private void SetSlotText(int slot, string value)
    {
        if ((uint)slot < (uint)slotTexts.Length && slotTexts[slot] is { } text)
        {
            text.Value = value;
        }
    }

    private void Say(string text)
    {
        if (message is not null)
        {
            message.Value = text;
        }
    }

    private static Key[] BuildKeys()
    {
        var all = Enum.GetValues<Key>();
        var list = new List<Key>(all.Length);
        foreach (var k in all)
        {
            if (k != Key.None)
            {
                list.Add(k);
            }
        }

        return [.. list];
    }
}
