namespace DoorDuty.Engine.Audio;

/// <summary>The basic wave shapes a tone is made of.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
