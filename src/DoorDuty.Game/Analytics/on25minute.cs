namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 25-minute mark.</summary>
public delegate void on25minute();
