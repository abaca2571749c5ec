namespace DoorDuty.Engine.Input;

/// <summary>
/// The buttons of a standard gamepad, named by where they sit (the bottom face button is A on one maker's pads and
/// a cross on another's). Each is one bit of the snapshot's pad masks.
/// </summary>
public enum PadButton
{
    None = 0,
    FaceDown,
    FaceRight,
    FaceLeft,
    FaceUp,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
