namespace DoorDuty.Game.Platform;

/// <summary>How the simulated ad networks behave for a run (the command line's --ads).</summary>
public enum AdsProfile
{
    /// <summary>Every load fills and every start-up succeeds.</summary>
    Always,

    /// <summary>The networks answer, but no load ever fills.</summary>
    Never,

    /// <summary>Loads and start-ups fail now and then, from the run's seed, so a run repeats exactly.</summary>
    Flaky,

    /// <summary>The ad networks cannot be reached at all.</summary>
    Offline,
}
