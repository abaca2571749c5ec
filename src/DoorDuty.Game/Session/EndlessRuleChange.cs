namespace DoorDuty.Game.Session;

/// <summary>What one rule change of the endless shift did: a rule added, or <see cref="Old"/> swapped for <see cref="New"/>.</summary>
public readonly record struct EndlessRuleChange(bool Swapped, EndlessRule Old, EndlessRule New)
{
    /// <summary>The notice's heading.</summary>
    public string Heading => Swapped ? "RULE SWAPPED" : "NEW RULE";

    /// <summary>The notice's line: "No Hat", or "Glasses  →  No Tie" for a swap.</summary>
    public string Line => Swapped ? Old.Text + "  \u2192  " + New.Text : New.Text;

    /// <summary>The same line as the player reads it, in the language chosen.</summary>
    public string ShownLine => Swapped ? Old.Shown + "  \u2192  " + New.Shown : New.Shown;
}
