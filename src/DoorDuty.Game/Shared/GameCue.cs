namespace DoorDuty.Game.Shared;

/// <summary>Moments of play that something outside the session may answer (the sound controller plays them).</summary>
public enum GameCue
{
    /// <summary>A button was pressed; the cue's number picks the click.</summary>
    Click,

    /// <summary>A scene opened or a setting changed: the sound settings apply again.</summary>
    SettingsChanged,

    /// <summary>The gameplay music resumes.</summary>
    GameplayMusicOn,

    /// <summary>The gameplay music pauses.</summary>
    GameplayMusicOff,

    /// <summary>The level is won.</summary>
    LevelWon,

    /// <summary>The win panel starts counting the coins up.</summary>
    CoinCountStarted,

    /// <summary>The win panel has counted every coin.</summary>
    CoinCountEnded,

    /// <summary>The level is lost.</summary>
    LevelFailed,

    /// <summary>A rewarded ad paid.</summary>
    RewardGiven,

    /// <summary>A judged visitor sets off into the bank.</summary>
    VisitorLetIn,

    /// <summary>A judged visitor sets off away from the bank.</summary>
    VisitorTurnedAway,

    /// <summary>A judgement was right (it will pay at the win).</summary>
    JudgementRight,

    /// <summary>A judgement was wrong (a penalty).</summary>
    JudgementWrong,

    /// <summary>A tool (or a visitor's jetpack) starts its own sound; the cue's object carries it.</summary>
    ToolSoundStarted,

    /// <summary>A tool's own sound stops.</summary>
    ToolSoundStopped,

    /// <summary>Coins were earned and go to the balance: the cue's number is how many, its object where they were earned (or none).</summary>
    CoinsPaid,

    /// <summary>A stamp came down on a visitor: the cue's number is the stamp's tool number, its object the visitor.</summary>
    StampLanded,

    /// <summary>The main menu opened (the rating dialog may follow a won level).</summary>
    MainMenuOpened,

    /// <summary>The endless shift's rules changed (a rule added or swapped).</summary>
    RulesChanged,

    /// <summary>The shop sold an item.</summary>
    CosmeticBought,

    /// <summary>A shop item was put on (number 1) or taken off (0): the scenes dress themselves again.</summary>
    CosmeticWorn,

    /// <summary>A purchase was refused for too few coins.</summary>
    PurchaseRefused,

    /// <summary>One second of a timed level's last ten went by: the cue's number is the seconds left.</summary>
    TimerTick,

    /// <summary>A tool found a weapon on the visitor: number 0 the metal detector's sweep, 1 the hand scanner.</summary>
    WeaponAlarm,

    /// <summary>The player chose another language: texts put together from numbers are written again.</summary>
    LanguageChanged,
}
