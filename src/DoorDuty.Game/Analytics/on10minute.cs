namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 10-minute mark.</summary>
public delegate void on10minute();
