namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 5-minute mark.</summary>
public delegate void on5minute();
