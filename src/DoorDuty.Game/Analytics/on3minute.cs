namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 3-minute mark.</summary>
public delegate void on3minute();
