namespace DoorDuty.Game.Shared;

/// <summary>What a tool does when the guard uses it on the visitor at the inspection spot.</summary>
public enum ToolUse
{
    /// <summary>Empty hands: nothing to use.</summary>
    None,

    /// <summary>The scanner: its screen shows what the visitor carries, hidden weapons too; no button.</summary>
    Scan,

    /// <summary>The metal detector: a long sweep over the visitor, no strike.</summary>
    Sweep,

    /// <summary>The thermometer: reads the visitor's temperature onto its display.</summary>
    Measure,

    /// <summary>Hammer, bat and gloves: a swing that strikes the visitor.</summary>
    Strike,

    /// <summary>The water gun: a spray that strikes the visitor a second later.</summary>
    Spray,

    /// <summary>A stamp: strikes and, on the inspection spot, judges the visitor.</summary>
    Stamp,

    /// <summary>The jetpack: fitted to the visitor, who is turned away and flies off.</summary>
    Jetpack,

    /// <summary>The full scanner: fills its bars and shows the verdict; no button.</summary>
    FullScan,
}
