namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 15-minute mark.</summary>
public delegate void on15minute();
