namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 20-minute mark.</summary>
public delegate void on20minute();
