using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

public sealed partial class MainMenuManager
{
    /// <summary>Shown when an offer is pressed and no rewarded ad can be asked for.</summary>
    public const string AdNotAvailableNotice = "Ad not available";

    /// <summary>Where the menu shows short messages such as <see cref="AdNotAvailableNotice"/>.</summary>
    public GameplayNotice? notice;

    /// <summary>Adds coins to the stored balance and refreshes every counter (0 only refreshes).</summary>
    public void UpdateCoinsText(int coinsToAdd) => coins = CoinsText.Add(Settings, coinsTexts, coinsToAdd);

    /// <summary>Consumes the flag the gameplay Home button leaves: an interstitial, then the rating prompt.</summary>
    public void ShowAdAfterFirst()
    {
        if (Settings.GetInt(StaticVariables.ShowAdAfterFirst) != 1)
        {
            return;
        }

        Settings.SetInt(StaticVariables.ShowAdAfterFirst, 0);
        var bridge = GameAdBridge.Of(Runtime);
        if (bridge is not null)
        {
            AskBridge(bridge.ShowInterstitialAd, "interstitial");
            AskBridge(bridge.RateUSINAPP, "rating prompt");
        }
    }

    /// <summary>Offers <paramref name="quantity"/> coins for watching a rewarded ad.</summary>
    public void GetFreeCoins(int quantity)
    {
        Click();
        StaticVariables.CoinsForReward = quantity;
        ShowRewardedAdFor(nameof(rewardedAdRewardType.freeCoinsReward));
    }

    /// <summary>Offers a level skip for watching a rewarded ad.</summary>
    public void GetSkipLevel()
    {
        Click();
        ShowRewardedAdFor(nameof(rewardedAdRewardType.skipLevelReward));
    }

    /// <summary>Asks for a rewarded ad paying <paramref name="rewardType"/>; ignored while another offer waits.</summary>
    public void ShowRewardedAdFor(string rewardType)
    {
        var bridge = GameAdBridge.Of(Runtime);
        if (showRewardedAdForClicked)
        {
            if (bridge is null)
            {
                ShowNotice(Texts.Get("notice.adNotAvailable"));
            }

            return;
        }

        storeCarReward = false;
        freeCoinsReward = false;
        skipLevelReward = false;
        showRewardedAdForClicked = true;
        if (rewardType == nameof(rewardedAdRewardType.storeCarReward))
        {
            storeCarReward = true;
        }
        else if (rewardType == nameof(rewardedAdRewardType.freeCoinsReward))
        {
            freeCoinsReward = true;
        }
        else if (rewardType == nameof(rewardedAdRewardType.skipLevelReward))
        {
            skipLevelReward = true;
        }
        else
        {
            Log.Warning($"Unknown reward type \"{rewardType}\"; the offer pays nothing");
        }

        if (bridge is null)
        {
            ShowNotice(Texts.Get("notice.adNotAvailable"));
            return;
        }

        AskBridge(bridge.ShowRewardedAd, "rewarded ad");
    }

    /// <summary>The ad bridge's answer to an offer: pays the flagged reward when <paramref name="give"/>, then frees the offer.</summary>
    public void GiveRewardAfterRewardedAd(bool give)
    {
        if (give)
        {
            if (freeCoinsReward)
            {
                UpdateCoinsText(StaticVariables.CoinsForReward);
                CareerRecord.Earned(Settings, CoinSource.Free, StaticVariables.CoinsForReward);
                var sound = SoundController.Instance;
                if (sound is not null && sound.levelWinAudioClips.Length > 0)
                {
                    var clip = sound.levelWinAudioClips[Runtime.Random.Range(0, sound.levelWinAudioClips.Length)];
                    sound.PlaySound(sound.coinsCountAudioSource, clip, false, true);
                }
            }
            else if (skipLevelReward && modeType == ModeType.NormalMode)
            {
                var skipped = Settings.GetInt(StaticVariables.SelectedLevel) + 1;
                Settings.SetInt(StaticVariables.SelectedLevel, StoredProgress.NextSelectedLevel(Settings.GetInt(StaticVariables.SelectedLevel)));
                Settings.SetInt(StaticVariables.NormalLevelLockFrom, StoredProgress.NextLevelLock(Settings.GetInt(StaticVariables.NormalLevelLockFrom)));
                GameEvents.Of(Runtime).RaiseLevelSkipped(skipped);
            }
        }

        storeCarReward = false;
        freeCoinsReward = false;
        skipLevelReward = false;
        showRewardedAdForClicked = false;
    }

    private void ShowNotice(string message)
    {
        if (notice is not null && notice.IsAlive)
        {
            notice.Show(message, 3f);
        }
        else
        {
            Log.Info(message);
        }
    }
}
