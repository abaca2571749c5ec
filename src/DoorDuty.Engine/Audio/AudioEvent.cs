namespace DoorDuty.Engine.Audio;

/// <summary>One request the headless output received.</summary>
/// <param name="Kind">What was asked.</param>
/// <param name="Source">Name of the source's object.</param>
/// <param name="Clip">Name of the clip, or null for stop, volume, loop and release.</param>
/// <param name="Volume">The volume asked for (play, one-shot, volume), else the source's volume.</param>
/// <param name="Loop">The loop flag (play, loop), else the source's flag.</param>
/// <param name="Frame">Frame number when it happened.</param>
public readonly record struct AudioEvent(AudioEventKind Kind, string Source, string? Clip, float Volume, bool Loop, long Frame);
