using DoorDuty.Engine;

namespace DoorDuty.Game.Platform.Ads;

/// <summary>Whether a load fills, by the profile: always, never, now and then (seeded), or not at all when offline.</summary>
public sealed class AdFill
{
    private readonly PlatformProfile _profile;
    private readonly GameRandom _random;

    public AdFill(PlatformProfile profile, ulong salt)
    {
        _profile = profile;
        _random = new GameRandom(profile.Seed ^ salt);
    }

    /// <summary>A flaky network's chance of a failure.</summary>
    public const float FlakyFailure = 0.3f;

    /// <summary>The error a load ends in, or null when it fills.</summary>
    public AdError? Next()
    {
        if (!_profile.AdNetworksReachable)
        {
            return new AdError(2, "Network error: the ad network cannot be reached");
        }

        return _profile.Ads switch
        {
            AdsProfile.Never => new AdError(3, "No fill"),
            AdsProfile.Flaky when _random.Value < FlakyFailure => new AdError(3, "No fill"),
            _ => null,
        };
    }

    /// <summary>A paid amount in micro-units between the two bounds (seeded).</summary>
    public long Micros(long min, long max) => _random.Range((int)min, (int)max);

    /// <summary>True now and then under the flaky profile (an awkward callback order, say).</summary>
    public bool Quirk() => _profile.Ads == AdsProfile.Flaky && _random.Value < 0.15f;
}
