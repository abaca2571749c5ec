namespace DoorDuty.Engine.Input;

/// <summary>What the player last touched: buttons show its glyphs.</summary>
public enum InputDevice
{
    /// <summary>The keyboard or the mouse.</summary>
    Keyboard = 0,

    /// <summary>A gamepad.</summary>
    Pad = 1,
}
