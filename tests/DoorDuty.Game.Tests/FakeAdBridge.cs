using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests;

/// <summary>The tests' ad bridge: it records what the game asked of it; rewarded ads wait for the test to answer.</summary>
internal sealed class FakeAdBridge : IGameAdBridge
{
    public readonly List<string> Calls = [];
    public readonly List<string> Events = [];

    public bool ThrowOnEvent { get; set; }

    public int Count(string call) => Calls.FindAll(c => c == call).Count;

    /// <summary>Rewarded ads asked for so far.</summary>
    public int RewardedShown => Count(nameof(ShowRewardedAd));

    public void ShowBannerAd() => Calls.Add(nameof(ShowBannerAd));

    public void ShowNativeBannerAd() => Calls.Add(nameof(ShowNativeBannerAd));

    public void HideNativeBannerAd() => Calls.Add(nameof(HideNativeBannerAd));

    public void ShowInterstitialAd() => Calls.Add(nameof(ShowInterstitialAd));

    public void ShowRewardedAd() => Calls.Add(nameof(ShowRewardedAd));

    public void RateUSINAPP() => Calls.Add(nameof(RateUSINAPP));

    public void FirebaseEvent(string message)
    {
        if (ThrowOnEvent)
        {
            throw new InvalidOperationException("analytics offline");
        }

        Events.Add(message);
    }

    /// <summary>Installs a new fake as the game's bridge.</summary>
    public static FakeAdBridge Install(Runtime runtime)
    {
        var bridge = new FakeAdBridge();
        GameAdBridge.Register(runtime, bridge);
        return bridge;
    }
}
