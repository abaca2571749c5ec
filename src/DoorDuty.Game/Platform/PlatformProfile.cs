namespace DoorDuty.Game.Platform;

/// <summary>
/// How the simulated outside services behave for one run: the ad networks' profile, whether the device is offline,
/// and whether the consent form is answered for the player. Each service draws its chances from its own random
/// source seeded from <see cref="Seed"/>, so the game's own draws never shift when a service is asked more often.
/// </summary>
public sealed record PlatformProfile
{
    /// <summary>Behaviour of the ad networks.</summary>
    public AdsProfile Ads { get; init; } = AdsProfile.Always;

    /// <summary>No outside service can be reached and the device reports no internet.</summary>
    public bool Offline { get; init; }

    /// <summary>The answer the consent form gets without being shown, or null to show it and wait for the player.</summary>
    public ConsentAnswer? Consent { get; init; } = ConsentAnswer.Accept;

    /// <summary>
    /// AdMob fills app-open ads (by <see cref="Ads"/>); false answers every app-open load with "No fill", so neither
    /// the ad at start nor the ones on coming back to the window show (a run that works on something else).
    /// </summary>
    public bool AppOpenAds { get; init; } = true;

    /// <summary>Full-screen ads close themselves at the end of their countdown (a run nobody watches).</summary>
    public bool AdsCloseThemselves { get; init; } = true;

    /// <summary>Seed of the services' chances.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>Seconds of real time a service takes to answer a request.</summary>
    public float Latency { get; init; } = 0.15f;

    /// <summary>The ad networks can be reached.</summary>
    public bool AdNetworksReachable => !Offline && Ads != AdsProfile.Offline;

    /// <summary>The consent, analytics and attribution services can be reached.</summary>
    public bool ServicesReachable => !Offline;
}
