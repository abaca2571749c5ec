using DoorDuty.Engine;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

public sealed partial class MainMenuManager
{
    /// <summary>The endless shift's page: what it is, the best five, and the way in.</summary>
    public GameObject? endlessPanel;

    /// <summary>The career page: the player's record in pictures.</summary>
    public GameObject? careerPanel;

    /// <summary>Opens the career page over the main panel, or closes it.</summary>
    public void CareerPanelEnable(bool enable)
    {
        Click();
        careerPanel?.SetActive(enable);
        mainMenuPanel?.SetActive(!enable);
    }

    /// <summary>True once level 20 was won: the level list then offers the endless shift.</summary>
    public bool EndlessUnlocked => EndlessBest.Unlocked(Settings);

    /// <summary>Opens the endless shift's page from the level list, or goes back to the list.</summary>
    public void EndlessPanelEnable(bool enable)
    {
        if (enable && !EndlessUnlocked)
        {
            Log.Warning("The endless shift opens once level " + EndlessBest.UnlockLevel + " is won.");
            ShowNotice(Texts.Format("endless.locked", EndlessBest.UnlockLevel));
            return;
        }

        Click();
        endlessPanel?.SetActive(enable);
        levelSelectionPanel?.SetActive(!enable);
    }

    /// <summary>Starts the endless shift through the loading screen; only the first choice acts.</summary>
    public void StartEndless()
    {
        if (_levelChosen)
        {
            return;
        }

        if (!EndlessUnlocked)
        {
            Log.Warning("The endless shift opens once level " + EndlessBest.UnlockLevel + " is won.");
            return;
        }

        Click();
        _levelChosen = true;
        modeType = ModeType.NormalMode;
        EndlessChoice.Set(Runtime, true);
        StartCoroutine(LoadLoadingScene(0f, true));
    }
}
