namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 2-minute mark.</summary>
public delegate void on2minute();
