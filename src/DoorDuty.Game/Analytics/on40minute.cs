namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 40-minute mark.</summary>
public delegate void on40minute();
