namespace DoorDuty.Desktop.Tests;

/// <summary>Loudness of a recording as <c>sox … stat</c> reports it, both 0 to 1.</summary>
public readonly record struct SoundLevel(double MaximumAmplitude, double RmsAmplitude);
