using DoorDuty.Engine;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

public sealed partial class MainMenuManager
{
    /// <summary>One button per level of the normal mode, level 1 first, inside <see cref="levelSelectionPanel"/>.</summary>
    public GameObject?[] levelButtons = [];

    private bool _levelChosen;

    /// <summary>Levels the player may replay: 1 up to the highest unlocked one, at most the mode's level count.</summary>
    public int UnlockedLevels
    {
        get
        {
            var total = StaticVariables.TotalNormalLevels > 0 ? StaticVariables.TotalNormalLevels : LevelLaunch.NormalLevels;
            var lockFrom = Settings.GetInt(StaticVariables.NormalLevelLockFrom);
            return Math.Clamp(lockFrom + 1, 1, total);
        }
    }

    /// <summary>
    /// Opens the level list in place of the main panel, or closes it. All the levels show, so the player sees how far
    /// there is to go; the locked ones are greyed out and take no press.
    /// </summary>
    public void LevelSelectionPanelEnable(bool enable)
    {
        Click();
        if (enable)
        {
            var unlocked = UnlockedLevels;
            for (var i = 0; i < levelButtons.Length; i++)
            {
                if (levelButtons[i] is not { } button)
                {
                    continue;
                }

                button.SetActive(true);
                if (button.GetComponent<Engine.UI.Button>() is { } press)
                {
                    press.Interactable = i < unlocked;
                }
            }
        }

        levelSelectionPanel?.SetActive(enable);
        mainMenuPanel?.SetActive(!enable);
    }

    /// <summary>Opens the action range, the guard's shooting yard behind the bank; only the first choice acts.</summary>
    public void OpenActionRange()
    {
        if (_levelChosen)
        {
            return;
        }

        Click();
        _levelChosen = true;
        Scenes.LoadScene(ActionScene.ActionKeys.ActionRangeScene);
    }

    /// <summary>Replays level <paramref name="level"/> (1-based) of the normal mode; only the first choice acts.</summary>
    public void SelectLevel(int level)
    {
        if (_levelChosen)
        {
            return;
        }

        // A kept best is watched even of a level the list shows locked (a --level launch keeps the lock as it was).
        if (watchingBests)
        {
            WatchBest(level);
            return;
        }

        if (level < 1 || level > UnlockedLevels)
        {
            Log.Warning($"Level {level} is not unlocked; the level list offers 1 to {UnlockedLevels}");
            return;
        }

        Click();
        _levelChosen = true;
        modeType = ModeType.NormalMode;
        Settings.SetInt(StaticVariables.SelectedLevel, level - 1);
        StartCoroutine(LoadLoadingScene(0f, true));
    }
}
