using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// One playable level: how many visitors to judge, what it pays, its optional time limit, where the guard stands,
/// and the admission rules. It writes the rules list on the heads-up display, decides each visitor's verdict and
/// counts the player's judgements until the level is won.
/// </summary>
public sealed partial class LevelInfo : Behaviour
{
    public int levelReward;
    public int peopleToCheck;
    public int peopleChecked;
    public int totalRules;
    public int penalties;
    public int goodJudjment;
    public bool timerLevel;
    public float levelTime;
    public Transform? playerPosition;
    public ObjectRule weaponRule;
    public GenderRule genderRule;
    public ObjectRule beardRule;
    public ObjectRule glassesRule;
    public ObjectRule hatRule;
    public ObjectRule headphonesRule;
    public ObjectRule tieRule;
    public ObjectRule briefcaseRule;
    public TempratureRule tempratureRule;

    private readonly int rulesObject_Icon_Image_Digit = 0;
    private readonly int rulesObject_Icon_Digit = 1;
    private readonly int rulesObject_Text_Digit = 2;

    /// <summary>True for the endless shift's level: visitors never run out, and its rules change as it goes.</summary>
    public bool endlessShift;

    /// <summary>Name of the scene marker the level file names as the guard's post (resolved at set-up).</summary>
    public string playerPositionName = string.Empty;

    /// <summary>Plays the ordinary button click, for interface bindings.</summary>
    public void PlayClickSound()
    {
        var gm = GamePlayManager.instance;
        if (Component.Alive(gm))
        {
            gm!.PlayClickSound(0);
        }
    }
}
