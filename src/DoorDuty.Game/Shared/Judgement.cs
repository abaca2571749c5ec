using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// One judgement of the inspected visitor, made once by the line whichever way the guard judged (a stamp, the jetpack,
/// a stamp after the full scanner's verdict) and heard through <see cref="GameEvents.Judged"/>.
/// </summary>
/// <param name="Visitor">The judged visitor's component; none when a level counts a judgement without a line.</param>
/// <param name="Go">Let in (true) or turned away (false).</param>
/// <param name="Penalty">The judgement was wrong: an unacceptable visitor let in or an acceptable one turned away.</param>
/// <param name="Rule">The first rule the visitor broke (none for an acceptable visitor).</param>
public readonly record struct Judgement(Component? Visitor, bool Go, bool Penalty, BrokenRule Rule)
{
    /// <summary>Nobody judged: the visitor waited at the desk until their time ran out and walked off (always wrong).</summary>
    public bool TimedOut { get; init; }
}
