/*
 * Turns the level's rule fields into rows on the heads-up display and readies a run. SetupLevel
 * zeroes the counts, then needs the gameplay controller for the rest: the building, the player,
 * the timer, the canvases and, last, the rules list. RewriteRules repeats that last step alone, so
 * the counts survive a change of rules in mid-play. Both go through WriteRules, which recounts
 * totalRules from scratch while filling fixed row slots: 0 for progress, 1 for gender, 2 to 8 for
 * objects and 9 for temperature.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

public sealed partial class LevelInfo
{
    /// <summary>Seconds a penalty's explanation stays on screen.</summary>
    public const float PenaltyNoticeSeconds = 4f;

    /// <summary>Prepares the bank, the player and the heads-up display, and writes the rules list.</summary>
    public void SetupLevel()
    {
        // Reset ahead of the controller check, so the counts are zero even when set-up stops
        // there.
        peopleChecked = 0;
        totalRules = 0;
        penalties = 0;
        goodJudjment = 0;
        var gm = GamePlayManager.instance;
        if (!Component.Alive(gm))
        {
            Log.Error("LevelInfo.SetupLevel: there is no gameplay controller.");
            return;
        }

        // Comes before the building and player set-up, so playerPosition is already filled, or
        // known to be missing, when they run.
        ResolvePlayerPosition();
        SetUpEnvironment(gm!);
        SetUpPlayer(gm!);
        gm!.EnableTimer(true);
        gm.EnableCanvas(gm.touchControlsCanvas, true);
        gm.EnableCanvas(gm.gameplayCanvas, true);
        gm.adAfterTime_Timer = 0f;
        gm.isAdAfterTime_Timer_Running = false;
        gm.time_2x_Btn?.SetActive(false);
        gm.time_2x_Text?.SetActive(false);
        WriteRules(gm);
    }

    /// <summary>Writes the rules list afresh after the rules changed during play (the endless shift).</summary>
    public void RewriteRules()
    {
        var gm = GamePlayManager.instance;
        if (Component.Alive(gm))
        {
            WriteRules(gm!);
        }
    }

    private void WriteRules(GamePlayManager gm)
    {
        // Starts at 1 because the progress row takes a place in the list too; each rule in force
        // adds one. A level with a weapon rule and a tie rule ends at 3.
        totalRules = 1;
        WriteProgress(gm);

        var genderRow = Row(gm, 1);
        if (genderRule == GenderRule.NoRule)
        {
            genderRow?.SetActive(false);
        }
        else
        {
            totalRules++;
            genderRow?.SetActive(true);
            if (genderRule == GenderRule.Female)
            {
                SetRuleRow(genderRow, "Only Women");
                // Transparent rather than inactive: the overlay is a child of the icon, and an
                // inactive icon would hide it as well.
                SetIconColor(genderRow, Color.White.WithAlpha(0f));
                SetOverlay(genderRow, true);
                // Clears the beard rule on the level itself, not just on the display, so it must
                // happen before row 3 is written below. That row is then hidden and not counted,
                // and nothing here restores the old value if genderRule changes later.
                beardRule = ObjectRule.NoRule;
            }
            else
            {
                SetRuleRow(genderRow, "Only Men");
                SetIconColor(genderRow, Color.White);
                SetOverlay(genderRow, false);
            }
        }

        SetUpObjectRow(gm, 2, weaponRule, "Weapon", "No Weapon");
        SetUpObjectRow(gm, 3, beardRule, "Beard", "No Beard");
        SetUpObjectRow(gm, 4, glassesRule, "Glasses", "No Glasses");
        SetUpObjectRow(gm, 5, hatRule, "Hat", "No Hat");
        SetUpObjectRow(gm, 6, headphonesRule, "Headphones", "No Headphones");
        SetUpObjectRow(gm, 7, tieRule, "Tie", "No Tie");
        SetUpObjectRow(gm, 8, briefcaseRule, "Briefcase", "No Briefcase");

        var tempRow = Row(gm, 9);
        if (tempratureRule == TempratureRule.NoRule)
        {
            tempRow?.SetActive(false);
        }
        else
        {
            totalRules++;
            tempRow?.SetActive(true);
            SetRuleRow(tempRow, "Temp Less Than 100");
            SetOverlay(tempRow, false);
        }

        // Taking off the progress row's 1 leaves the number of rules in force as the index: three
        // rules give totalRules 4 and spacing[3]. With more rules than the array covers, the
        // layout keeps the spacing it has.
        var spacing = gm.verticalLayoutGroup_Rules_Spacing;
        if (gm.verticalLayoutGroup_Rules is not null && totalRules - 1 < spacing.Length)
        {
            gm.verticalLayoutGroup_Rules.Spacing = spacing[totalRules - 1];
        }
    }

    /// <summary>
    /// The judgement after which the mid-level ad shows: (n + 0.1) / 2 rounded half to even in single precision,
    /// which for whole visitor counts is half of them rounded up.
    /// </summary>
    public static int MidLevelAdAt(int peopleToCheck) => (int)MathF.Round((peopleToCheck + 0.1f) * 0.5f, MidpointRounding.ToEven);

    private void WriteProgress(GamePlayManager gm) => SetRowText(Row(gm, 0), ProgressLine);

    private void SetUpObjectRow(GamePlayManager gm, int index, ObjectRule rule, string withText, string withoutText)
    {
        var row = Row(gm, index);
        if (rule == ObjectRule.NoRule)
        {
            row?.SetActive(false);
            return;
        }

        // Counted even when the row object is missing, so totalRules follows the rules and not the
        // rows on screen.
        totalRules++;
        row?.SetActive(true);
        SetRuleRow(row, rule == ObjectRule.WithObject ? withText : withoutText);
        SetOverlay(row, rule == ObjectRule.WithoutObject);
    }

    /// <summary>
    /// Gives null for an index past the array or a destroyed row; the callers' null checks then
    /// skip the write, so a display with fewer rows still works.
    /// </summary>
    private static GameObject? Row(GamePlayManager gm, int index) =>
        index < gm.rulesObjects.Length && GameObject.Alive(gm.rulesObjects[index]) ? gm.rulesObjects[index] : null;

    // A rule's row shows the rule in the language chosen and keeps its own name for whoever explains it.
    private void SetRuleRow(GameObject? row, string rule)
    {
        SetRowText(row, RuleWords.Show(rule));
        // An existing RuleRow is reused, so writing the rules again does not pile up components.
        if (row is not null)
        {
            (row.GetComponent<RuleRow>() ?? row.AddComponent<RuleRow>()).rule = rule;
        }
    }

    private void SetRowText(GameObject? row, string value)
    {
        var t = Child(row, rulesObject_Text_Digit)?.GetComponent<Text>();
        if (t is not null)
        {
            t.Value = value;
        }
    }

    private void SetIconColor(GameObject? row, Color color)
    {
        var icon = Child(row, rulesObject_Icon_Digit)?.GetComponent<Image>();
        if (icon is not null)
        {
            icon.Color = color;
        }
    }

    private void SetOverlay(GameObject? row, bool show) => Child(Child(row, rulesObject_Icon_Digit), rulesObject_Icon_Image_Digit)?.SetActive(show);

    private static GameObject? Child(GameObject? parent, int index) =>
        parent is not null && index < parent.Transform.ChildCount ? parent.Transform.GetChild(index).GameObject : null;

    private void ResolvePlayerPosition()
    {
        // A position already set wins over the name, and an empty name leaves the position null
        // without a warning.
        if (playerPosition is not null || string.IsNullOrEmpty(playerPositionName))
        {
            return;
        }

        playerPosition = Runtime.Find(playerPositionName)?.Transform;
        if (playerPosition is null)
        {
            Log.Warning($"Level '{Name}': no marker named '{playerPositionName}' in the scene; the guard keeps the building's post.");
        }
    }
}
