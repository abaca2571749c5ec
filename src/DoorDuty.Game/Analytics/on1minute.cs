namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 1-minute mark.</summary>
public delegate void on1minute();
