namespace DoorDuty.Game.Visitors;

public sealed partial class AI_Info
{
    /// <summary>How much faster a glad visitor walks (and steps) than one in the line; a sad one walks this much slower.</summary>
    public const float GladPace = 1.25f;
    public const float SadPace = 0.75f;

    /// <summary>How the visitor took its verdict; its walk away shows it.</summary>
    public VisitorMood mood;

    /// <summary>
    /// Takes the verdict to heart: the walk on the way in or out is glad or sad, and its pace with it. The steps keep
    /// time with the ground covered, so the feet do not slide. A visitor judged once is never judged again, so the
    /// pace is set only once.
    /// </summary>
    public void TakeVerdict(bool letIn)
    {
        if (mood != VisitorMood.Neutral)
        {
            return;
        }

        mood = letIn ? VisitorMood.Glad : VisitorMood.Sad;
        var pace = letIn ? GladPace : SadPace;
        if (pathFollower is { IsAlive: true } follower)
        {
            follower.Speed *= pace;
        }

        if (animationPlayer is { IsAlive: true } animator)
        {
            animator.Speed *= pace;
        }
    }
}
