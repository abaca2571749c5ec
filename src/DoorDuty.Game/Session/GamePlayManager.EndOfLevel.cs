using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    /// <summary>Freezes the player and starts the win sequence after 2 s.</summary>
    public void CheckForLevelWin()
    {
        EnableCanvas(touchControlsCanvas, false);
        EnableCanvas(gameplayCanvas, true);
        StartCoroutine(Level_Win_Function(2f));
    }

    /// <summary>The win: sets the payout targets, shows the win panel, advances the stored level, then starts the count-up.</summary>
    public IEnumerator Level_Win_Function(float sec)
    {
        if (gameWin || gameFail)
        {
            yield break;
        }

        _payout.Aim(
            levelInfo is null ? 0 : levelInfo.levelReward,
            levelInfo is null ? 0 : levelInfo.goodJudjment * GoodJudgementPay,
            levelInfo is null ? 0 : levelInfo.penalties * PenaltyCost);
        gameWin = true;
        gameFail = false;
        ReplayMarks.Note(Runtime, ReplayMarks.LevelEnd, currentLevel, 1);
        CountPlayed();
        ChangeTimeScale(1f);
        coinsCountStart = false;
        gameplayPanel?.SetActive(false);
        GameEvents.Of(Runtime).RaiseCue(GameCue.LevelWon, currentLevel);
        completeButtonsPanel?.SetActive(false);
        yield return new WaitForSeconds(sec);

        levelWinPanel?.SetActive(true);
        _payout.ShowZero();
        DeactivateLevelObjects();
        var bridge = GameAdBridge.Of(Runtime);
        if (bridge is not null)
        {
            SendGameplayEvent("Level_Num_" + currentLevel + "_Win_MyEvent");
            bridge.ShowNativeBannerAd();
            bridge.ShowInterstitialAd();
        }

        if (modeType == ModeType.NormalMode)
        {
            UnlockEndlessAfter(currentLevel);
            var lockFrom = Settings.GetInt(StaticVariables.NormalLevelLockFrom);
            var stored = currentLevel == lockFrom + 1 && currentLevel < StaticVariables.TotalNormalLevels ? lockFrom + 1 : lockFrom;
            Settings.SetInt(StaticVariables.NormalLevelLockFrom, stored);
            Log.Info("NormalLevelLockFrom = " + stored);
            if (currentLevel < StaticVariables.TotalNormalLevels)
            {
                Settings.SetInt(StaticVariables.SelectedLevel, Settings.GetInt(StaticVariables.SelectedLevel) + 1);
            }
        }

        yield return new WaitForSeconds(0.5f);
        coinsCountStart = true;
        GameEvents.Of(Runtime).RaiseCue(GameCue.CoinCountStarted);
    }

    /// <summary>Freezes the player and starts the fail sequence after 2 s.</summary>
    public void CheckForLevelFail()
    {
        EnableCanvas(touchControlsCanvas, false);
        EnableCanvas(gameplayCanvas, true);
        StartCoroutine(Level_Fail_Function(2f));
    }

    /// <summary>The fail: marks the level lost at once and shows the fail panel after <paramref name="sec"/> seconds.</summary>
    public IEnumerator Level_Fail_Function(float sec)
    {
        if (gameWin || gameFail)
        {
            yield break;
        }

        gameFail = true;
        if (!IsEndless)
        {
            ReplayMarks.Note(Runtime, ReplayMarks.LevelEnd, currentLevel, 0);
        }

        CountPlayed();

        ChangeTimeScale(1f);
        gameplayPanel?.SetActive(false);
        yield return new WaitForSeconds(sec);

        GameEvents.Of(Runtime).RaiseCue(GameCue.LevelFailed);
        levelFailPanel?.SetActive(true);
        var bridge = GameAdBridge.Of(Runtime);
        if (bridge is not null)
        {
            SendGameplayEvent("Level_Num_" + currentLevel + "_Fail_MyEvent");
            bridge.ShowNativeBannerAd();
        }
    }

    public void Pause_Btn_Function()
    {
        PlayClickSound(0);
        levelPausePanel?.SetActive(true);
        GameEvents.Of(Runtime).RaiseCue(GameCue.GameplayMusicOff);
        var bridge = GameAdBridge.Of(Runtime);
        if (bridge is not null)
        {
            SendGameplayEvent(IsEndless ? "Endless_Shift_Paused_MyEvent" : "Level_Num_" + currentLevel + "_Paused_MyEvent");
            bridge.ShowNativeBannerAd();
            bridge.ShowInterstitialAd();
        }

        Time.TimeScale = 0f;
    }

    public void Resume_Btn_Function()
    {
        Time.TimeScale = 1f;
        PlayClickSound(0);
        levelPausePanel?.SetActive(false);
        GameEvents.Of(Runtime).RaiseCue(GameCue.GameplayMusicOn);
        GameAdBridge.Of(Runtime)?.HideNativeBannerAd();
    }

    public void Next_Btn_Function()
    {
        EndSpeedPeriod();
        PlayClickSound(0);
        GameAdBridge.Of(Runtime)?.HideNativeBannerAd();
        var limit = modeType == ModeType.NormalMode ? StaticVariables.TotalNormalLevels : 0;
        StartCoroutine(LoadLoadingScene(0f, currentLevel < limit));
    }

    public void Restart_Btn_Function()
    {
        EndSpeedPeriod();
        PlayClickSound(0);
        GameAdBridge.Of(Runtime)?.HideNativeBannerAd();
        StartCoroutine(LoadLoadingScene(0f, true));
    }

    public void Home_Btn_Function()
    {
        EndSpeedPeriod();
        PlayClickSound(0);
        GameAdBridge.Of(Runtime)?.HideNativeBannerAd();
        Settings.SetInt(StaticVariables.ShowAdAfterFirst, 1);
        StartCoroutine(LoadLoadingScene(0f, false));
    }

    /// <summary>Stores where the loading scene leads, waits (a wait of 0 is the next frame), then opens the loading scene.</summary>
    public IEnumerator LoadLoadingScene(float waitSec, bool toGameplay) =>
        SceneTravel.ViaLoadingScene(Scenes, waitSec, toGameplay, EndSpeedPeriod);

    // Every way out of the level ends a double-speed period: with the flag left set, the next physics step before the
    // load would put the speed back to 2 and the loading screen, the menu or the restarted level would run at x2.
    private void EndSpeedPeriod() => _speed.End(Time);
}
