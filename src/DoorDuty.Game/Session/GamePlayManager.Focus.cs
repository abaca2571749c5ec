using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    /// <summary>
    /// The window lost focus or was hidden: a level in play opens the pause panel and stops, so a timed level does
    /// not count down behind another window. A focus loss is not the player's choice, so no interstitial follows it;
    /// coming back leaves the panel open for the player to resume.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || gameWin || gameFail || levelInfo is null || levelPausePanel is null || levelPausePanel.ActiveSelf)
        {
            return;
        }

        Log.Info("The window lost focus: level " + currentLevel + " is paused.");
        levelPausePanel.SetActive(true);
        GameEvents.Of(Runtime).RaiseCue(GameCue.GameplayMusicOff);
        GameAdBridge.Of(Runtime)?.ShowNativeBannerAd();
        Time.TimeScale = 0f;
    }
}
