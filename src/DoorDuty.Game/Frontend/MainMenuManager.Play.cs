using System.Collections;
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

public sealed partial class MainMenuManager
{
    /// <summary>Store page opened by the rating button when the settings hold none; empty: built from the identifier.</summary>
    public string rateUsAddress = string.Empty;

    /// <summary>The publisher's page opened by the more-apps button when the settings hold none.</summary>
    public string moreAppsAddress = "https://play.google.com/store/apps/developer?id=Door+Duty+Games";

    private static readonly Vector3 ModeButtonScale = new(1.1f, 1.1f, 1.1f);
    private static readonly Vector3 ChosenModeButtonScale = new(1.25f, 1.25f, 1.25f);

    private Coroutine? _modeChoice;

    /// <summary>Play opens the mode panel; otherwise the exit confirmation.</summary>
    public void MainMenuPlay(bool play)
    {
        Click();
        if (!play)
        {
            ExitPanel(true);
            return;
        }

        mainMenuPanel?.SetActive(false);
        modeSelectionPanel?.SetActive(true);
        modeSelectionPlayBtn?.SetActive(false);
        ScaleModeButtons();
        var bridge = GameAdBridge.Of(Runtime);
        if (bridge is not null)
        {
            AskBridge(bridge.ShowInterstitialAd, "interstitial");
        }
    }

    /// <summary>
    /// The level CONTINUE starts: the first one not yet won, where the stored progress stops (winning a level opens
    /// the next). 0 when there is nothing to carry on: a fresh start, which PLAY begins, or every level won.
    /// </summary>
    public int ContinueLevel =>
        Settings.GetInt(StaticVariables.NormalLevelLockFrom) <= 0 || Session.EndlessBest.Unlocked(Settings) ? 0 : UnlockedLevels;

    /// <summary>Starts the first level not yet won, in the bank chosen last; PLAY keeps starting from its mode choice.</summary>
    public void ContinuePlay()
    {
        var level = ContinueLevel;
        if (level > 0)
        {
            SelectLevel(level);
        }
    }

    /// <summary>Shows or hides the exit confirmation.</summary>
    public void ExitPanel(bool enable)
    {
        Click();
        exitPanel?.SetActive(enable);
    }

    /// <summary>Quits the game.</summary>
    public void ExitGame()
    {
        Click();
        Runtime.Application.Quit();
    }

    /// <summary>Opens the game's store page.</summary>
    public void RateUsBtn()
    {
        Click();
        var address = Settings.GetString(DesktopSettings.RateUsAddress);
        if (string.IsNullOrWhiteSpace(address))
        {
            address = string.IsNullOrWhiteSpace(rateUsAddress)
                ? "https://play.google.com/store/apps/details?id=" + Uri.EscapeDataString(Runtime.Application.Identifier)
                : rateUsAddress;
        }

        OpenLink(address);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // A browser opener that started and then gave up is told as one that could not start.
        if (Runtime.Application.TakeFailedUrl() is { } failed)
        {
            ShowNotice("No browser could open " + failed);
        }
    }

    // A link that cannot open says so where the player looks, with the address to type in by hand.
    private void OpenLink(string address)
    {
        if (!Runtime.Application.OpenUrl(address))
        {
            ShowNotice(Texts.Format("notice.noBrowser", address));
        }
    }

    /// <summary>Opens the publisher's page in the store.</summary>
    public void MoreAppsBtn()
    {
        Click();
        var address = Settings.GetString(DesktopSettings.MoreAppsAddress);
        OpenLink(string.IsNullOrWhiteSpace(address) ? moreAppsAddress : address);
    }

    /// <summary>Chooses mode <paramref name="num"/> (a bank building) and starts play 1 s later; later taps are ignored.</summary>
    public void SelectMode(int num)
    {
        if (modeSelection_Btn_Clicked)
        {
            return;
        }

        Click();
        modeSelection_Btn_Clicked = true;
        ScaleModeButtons();
        if ((uint)num < (uint)modeSelectionBtns.Length && modeSelectionBtns[num] is { } chosen && chosen.IsAlive)
        {
            chosen.Transform.LocalScale = ChosenModeButtonScale;
        }

        Settings.SetInt(StaticVariables.ModeNum, num);
        if (num <= 1)
        {
            modeType = ModeType.NormalMode;
        }

        _modeChoice = StartCoroutine(ModeSelectionPlay_Sequence(true, 1f));
    }

    /// <summary>Starts play (true) or goes back to the main panel (false) at once.</summary>
    public void ModeSelectionPlay(bool play) => StartCoroutine(ModeSelectionPlay_Sequence(play, 0f));

    /// <summary>After <paramref name="sec"/> seconds: start play, or go back to the main panel; only the first request acts.</summary>
    public IEnumerator ModeSelectionPlay_Sequence(bool play, float sec)
    {
        if (sec > 0f)
        {
            yield return new WaitForSeconds(sec);
        }

        if (modeSelection_PlayBtn_Clicked)
        {
            yield break;
        }

        Click();
        modeSelection_PlayBtn_Clicked = true;
        if (play)
        {
            StartCoroutine(LoadLoadingScene(0f, true));
            yield break;
        }

        // Back to the main panel: a choice still waiting out its second is called off, and the panel is
        // ready for a fresh choice when it opens again.
        if (_modeChoice is not null)
        {
            StopCoroutine(_modeChoice);
            _modeChoice = null;
        }

        modeSelection_Btn_Clicked = false;
        modeSelection_PlayBtn_Clicked = false;
        modeSelectionPanel?.SetActive(false);
        mainMenuPanel?.SetActive(true);
    }

    /// <summary>Opens <see cref="storePanel"/> in place of the main panel, or closes it.</summary>
    public void StorePanelEnable(bool enable)
    {
        Click();
        storePanel?.SetActive(enable);
        mainMenuPanel?.SetActive(!enable);
    }

    /// <summary>Leaves through the loading scene towards gameplay (or the menu) after <paramref name="waitSec"/>.</summary>
    public IEnumerator LoadLoadingScene(float waitSec, bool toGameplay) => SceneTravel.ViaLoadingScene(Scenes, waitSec, toGameplay);

    private void ScaleModeButtons()
    {
        foreach (var b in modeSelectionBtns)
        {
            if (GameObject.Alive(b))
            {
                b!.Transform.LocalScale = ModeButtonScale;
            }
        }
    }
}
