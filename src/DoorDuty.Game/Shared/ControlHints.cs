using DoorDuty.Engine.Input;

namespace DoorDuty.Game.Shared;

/// <summary>The lines of help that name keys, written from the bindings (or the pad's buttons).</summary>
public static class ControlHints
{
    /// <summary>The label of an action's first key or mouse button, or of its pad button on the pad.</summary>
    public static string Of(ControlBindings bindings, GameAction action, bool pad)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        return pad ? InputLabels.Of(ControlBindings.PadFor(action)) : InputLabels.Of(bindings.Primary(action));
    }

    /// <summary>The walk keys as a player reads them: "WASD" when each is one letter, else "Up/Down/Left/Right".</summary>
    public static string Walk(ControlBindings bindings, bool pad)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        if (pad)
        {
            return Texts.Get("controls.hint.leftStick");
        }

        var f = InputLabels.Of(bindings.Primary(GameAction.WalkForward));
        var l = InputLabels.Of(bindings.Primary(GameAction.WalkLeft));
        var b = InputLabels.Of(bindings.Primary(GameAction.WalkBack));
        var r = InputLabels.Of(bindings.Primary(GameAction.WalkRight));
        return f.Length == 1 && l.Length == 1 && b.Length == 1 && r.Length == 1 ? f + l + b + r : $"{f}/{l}/{b}/{r}";
    }

    /// <summary>The line under a level's view.</summary>
    public static string Level(ControlBindings bindings, bool pad) => pad
        ? Texts.Format("controls.hint.levelPad", Of(bindings, GameAction.Act, true), Of(bindings, GameAction.Drop, true), Of(bindings, GameAction.Rules, true))
        : string.Format(Texts.Culture, Texts.Get("controls.hint.level"), Walk(bindings, false), Of(bindings, GameAction.Act, false), Of(bindings, GameAction.Drop, false), Of(bindings, GameAction.Rules, false));

    /// <summary>The line under the action range's view.</summary>
    public static string Range(ControlBindings bindings, bool pad) => pad
        ? Texts.Format("controls.hint.rangePad", Of(bindings, GameAction.Act, true))
        : Texts.Format("controls.hint.range", Walk(bindings, false), Of(bindings, GameAction.Act, false));

    /// <summary>The small line under a gun's button: its second binding ("or RMB"), or the pad's trigger.</summary>
    public static string Second(ControlBindings bindings, GameAction action, bool pad, bool hold)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        var word = Texts.Get(hold ? "controls.hint.hold" : "controls.hint.press");
        if (pad)
        {
            return Texts.Format("controls.hint.padButton", word, InputLabels.Of(ControlBindings.PadFor(action)));
        }

        var second = bindings.Get(action, 1);
        return second.IsNone ? word : Texts.Format("controls.hint.orSecond", word, InputLabels.Of(second));
    }

    /// <summary>What the line under the crosshair says over another tool while one is held: "Q drops the Hammer".</summary>
    public static string DropFirst(ControlBindings bindings, bool pad, string toolName) => Texts.Format("controls.hint.dropFirst", Of(bindings, GameAction.Drop, pad), toolName);

    /// <summary>The head of the rules' explanation, with the key that opens it.</summary>
    public static string RulesHeader(ControlBindings bindings, bool pad) => Texts.Format("controls.hint.rulesHeader", Of(bindings, GameAction.Rules, pad));

    /// <summary>The prompt at a door of the action range.</summary>
    public static string Door(ControlBindings bindings, bool pad) => Texts.Format("controls.hint.door", Of(bindings, GameAction.Act, pad));
}
