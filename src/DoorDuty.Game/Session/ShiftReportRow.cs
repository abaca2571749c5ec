using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Session;

/// <summary>One line of the shift report: who came to the desk, what the guard decided and why it was right or wrong.</summary>
/// <param name="Title">"Visitor 3".</param>
/// <param name="Look">The visitor's likeness as they stood at the desk.</param>
/// <param name="Go">Let in (true) or turned away.</param>
/// <param name="Right">The judgement was right.</param>
/// <param name="Reason">Why: the rule a wrongly let-in visitor broke, or that a wrongly turned-away one broke none.</param>
public readonly record struct ShiftReportRow(string Title, VisitorLook Look, bool Go, bool Right, string Reason)
{
    /// <summary>Nobody judged the visitor: they waited at the desk until their time ran out (the endless shift).</summary>
    public bool WalkedOff { get; init; }
}
