namespace DoorDuty.Engine.Replay;

/// <summary>A milestone in a recording: what it is ("level-start", "level-end" …), the frame, its subject and a value.</summary>
public readonly record struct ReplayMark(string Kind, long Frame, int Subject, int Value);
