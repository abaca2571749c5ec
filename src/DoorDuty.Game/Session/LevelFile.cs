/*
 * Carries one level's settings from LevelFileReader to a LevelInfo. The reader starts with an
 * empty record and swaps in a changed copy as each field passes its check, so a bad file never
 * yields a half-filled level. ApplyTo then overwrites the matching LevelInfo fields.
 */
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>The contents of one validated level file, as the level's <see cref="LevelInfo"/> fields.</summary>
public sealed record LevelFile
{
    public int levelReward { get; init; }
    public int peopleToCheck { get; init; }
    public bool timerLevel { get; init; }
    /// <summary>
    /// May stay 0 when timerLevel is false; the reader demands 10 to 3600 seconds only on a timed
    /// level.
    /// </summary>
    public float levelTime { get; init; }
    public string playerPosition { get; init; } = string.Empty;
    public ObjectRule weaponRule { get; init; }
    public GenderRule genderRule { get; init; }
    public ObjectRule beardRule { get; init; }
    public ObjectRule glassesRule { get; init; }
    public ObjectRule hatRule { get; init; }
    public ObjectRule headphonesRule { get; init; }
    public ObjectRule tieRule { get; init; }
    public ObjectRule briefcaseRule { get; init; }
    public TempratureRule tempratureRule { get; init; }

    /// <summary>Copies the level's numbers and rules onto a fresh <see cref="LevelInfo"/>.</summary>
    public void ApplyTo(LevelInfo level)
    {
        level.levelReward = levelReward;
        level.peopleToCheck = peopleToCheck;
        level.timerLevel = timerLevel;
        level.levelTime = levelTime;
        // Only the marker's name is copied; the playerPosition that SetUpPlayer reads is not set
        // here.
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
