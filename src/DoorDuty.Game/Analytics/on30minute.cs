namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 30-minute mark.</summary>
public delegate void on30minute();
