namespace DoorDuty.Game.Session;

/// <summary>The contents of one validated level file, as the level's <see cref="LevelInfo"/> fields.</summary>
public sealed record LevelFile
{
    public int levelReward { get; init; }
    public int peopleToCheck { get; init; }
    public bool timerLevel { get; init; }
    public float levelTime { get; init; }
    public string playerPosition { get; init; } = string.Empty;
    public LevelInfo.ObjectRule weaponRule { get; init; }
    public LevelInfo.GenderRule genderRule { get; init; }
    public LevelInfo.ObjectRule beardRule { get; init; }
    public LevelInfo.ObjectRule glassesRule { get; init; }
    public LevelInfo.ObjectRule hatRule { get; init; }
    public LevelInfo.ObjectRule headphonesRule { get; init; }
    public LevelInfo.ObjectRule tieRule { get; init; }
    public LevelInfo.ObjectRule briefcaseRule { get; init; }
    public LevelInfo.TempratureRule tempratureRule { get; init; }

    /// <summary>Copies the level's numbers and rules onto a fresh <see cref="LevelInfo"/>.</summary>
    public void ApplyTo(LevelInfo level)
    {
        level.levelReward = levelReward;
        level.peopleToCheck = peopleToCheck;
        level.timerLevel = timerLevel;
        level.levelTime = levelTime;
        level.playerPositionName = playerPosition;
        level.weaponRule = weaponRule;
        level.genderRule = genderRule;
        level.beardRule = beardRule;
        level.glassesRule = glassesRule;
        level.hatRule = hatRule;
        level.headphonesRule = headphonesRule;
        level.tieRule = tieRule;
        level.briefcaseRule = briefcaseRule;
        level.tempratureRule = tempratureRule;
    }
}
