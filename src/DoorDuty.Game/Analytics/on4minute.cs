namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 4-minute mark.</summary>
public delegate void on4minute();
