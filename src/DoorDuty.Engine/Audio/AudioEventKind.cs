namespace DoorDuty.Engine.Audio;

/// <summary>What a recorded audio request was.</summary>
public enum AudioEventKind
{
    Play,
    Stop,
    Volume,
    Loop,
    OneShot,
    Release,
}
