using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// The milestones a recording notes, so a replay knows where each level, endless shift and fight begins and ends and
/// which ones were the player's best. Only names here; the recorder, when a run has one, keeps the frame.
/// </summary>
public static class ReplayMarks
{
    /// <summary>A level began (subject: its number).</summary>
    public const string LevelStart = "level-start";

    /// <summary>A level ended (subject: its number; value: 1 won, 0 lost).</summary>
    public const string LevelEnd = "level-end";

    /// <summary>A won level's shift beat the stored best (subject: the level; value: right judgements).</summary>
    public const string LevelBest = "level-best";

    /// <summary>An endless shift began.</summary>
    public const string EndlessStart = "endless-start";

    /// <summary>An endless shift ended (value: the score; subject: its place among the best five, 0 for none).</summary>
    public const string EndlessEnd = "endless-end";

    /// <summary>The action range's fight began.</summary>
    public const string RangeStart = "range-start";

    /// <summary>The action range's fight ended (value: 1 won, 0 lost).</summary>
    public const string RangeEnd = "range-end";

    /// <summary>A judgement (subject: the level; value: 1 right, 0 wrong): where "next judgement" skips to.</summary>
    public const string Judgement = "judgement";

    /// <summary>Notes a milestone when the run is being recorded.</summary>
    public static void Note(Runtime runtime, string kind, int subject, int value = 0) => runtime?.Recorder?.Mark(kind, subject, value);
}
