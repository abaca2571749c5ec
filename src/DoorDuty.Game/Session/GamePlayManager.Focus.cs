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
        if (paused)
        {
            PauseUnasked("The window lost focus");
        }
    }

    /// <summary>The gamepad was unplugged mid-level: the level pauses as it does when the window loses focus.</summary>
    public void PadUnplugged() => PauseUnasked("The gamepad was unplugged");

    private void PauseUnasked(string why)
    {
        if (gameWin || gameFail || levelInfo is null || levelPausePanel is null || levelPausePanel.ActiveSelf)
        {
            return;
        }

        Log.Info(why + ": level " + currentLevel + " is paused.");
        levelPausePanel.SetActive(true);
        GameEvents.Of(Runtime).RaiseCue(GameCue.GameplayMusicOff);
        GameAdBridge.Of(Runtime)?.ShowNativeBannerAd();
        Time.TimeScale = 0f;
    }
}
