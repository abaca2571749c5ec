namespace DoorDuty.Game.Analytics;

/// <summary>The session-length marks; each name is the event sent when the session passes it.</summary>
public enum SessionThreshold
{
    /// <summary>1 minute (60 ticks).</summary>
    Session_1_Minutes = 0,

    /// <summary>2 minutes (120 ticks).</summary>
    Session_2_Minutes = 1,

    /// <summary>3 minutes (180 ticks).</summary>
    Session_3_Minutes = 2,

    /// <summary>4 minutes (240 ticks).</summary>
    Session_4_Minutes = 3,

    /// <summary>5 minutes (300 ticks).</summary>
    Session_5_Minutes = 4,

    /// <summary>10 minutes (600 ticks).</summary>
    Session_10_Minutes = 5,

    /// <summary>15 minutes (900 ticks).</summary>
    Session_15_Minutes = 6,

    /// <summary>20 minutes (1200 ticks).</summary>
    Session_20_Minutes = 7,

    /// <summary>25 minutes (1500 ticks).</summary>
    Session_25_Minutes = 8,

    /// <summary>30 minutes (1800 ticks).</summary>
    Session_30_Minutes = 9,

    /// <summary>35 minutes (2100 ticks).</summary>
    Session_35_Minutes = 10,

    /// <summary>40 minutes (2400 ticks).</summary>
    Session_40_Minutes = 11,
}
