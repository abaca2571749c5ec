namespace DoorDuty.Game.Analytics;

/// <summary>Told when the session passes its 35-minute mark.</summary>
public delegate void on35minute();
