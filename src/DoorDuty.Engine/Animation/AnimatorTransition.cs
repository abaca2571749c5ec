namespace DoorDuty.Engine.Animation;

/// <summary>A move from one state (or any, when <see cref="From"/> is -1) to another when a trigger is set.</summary>
internal readonly record struct AnimatorTransition(int From, int Trigger, string To);
