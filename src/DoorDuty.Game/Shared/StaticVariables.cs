namespace DoorDuty.Game.Shared;

/// <summary>
/// The vocabulary every scene shares: persisted key names, scene names, and the flags that carry state from one
/// scene to the next for the life of the process.
/// </summary>
public static class StaticVariables
{
    // Persisted key names.
    public const string FirstGame = "FirstGame";
    public const string TotalCoins = "TotalCoins";
    public const string ShowAdAfterFirst = "ShowAdAfterFirst";
    public const string FirstSoundSet = "FirstSoundSet";
    public const string FXSoundEnable = "FXSoundEnable";
    public const string FXSoundVolume = "FXSoundVolume";
    public const string VibrationEnable = "VibrationEnable";
    public const string MusicSoundEnable = "MusicSoundEnable";
    public const string MusicSoundVolume = "MusicSoundVolume";
    public const string TutorialComplete = "TutorialComplete";
    public const string ModeNum = "ModeNum";
    public const string SelectedLevel = "SelectedLevel";
    public const string NormalLevelLockFrom = "NormalLevelLockFrom";
    public const string SelectedCar = "SelectedCar";
    public const string UnlockedCar = "UnlockedCar";
    public const string RejectedCar = "RejectedCar";
    public const string GetCarNumString = "GetCarNumString";
    public const string GetCarFillValue = "GetCarFillValue";

    // Scene names.
    public const string SplashScene = "SplashScene";
    public const string LoadingScene = "LoadingScene";
    public const string MainMenuScene = "MainMenu";
    public const string GamePlayScene = "GamePlay";

    // Run-time values shared between scenes, for the life of the process.
    public static bool ToGamePlay;
    public static bool InTutorial = true;
    public static int TotalNormalLevels;
    public static int CoinsForReward;
    public static int TotalCars;
    public static int GetCarNum;
    public static int TotalUnlockedCars;
    public static int CarForReward;
    public static int objectNumForReward;

    // Rich-text fragments for interface texts.
    public const string TS_S = "<size=17>";
    public const string TS_E = "</size>";
    public const string TC_S_B = "<color=#00FFFF>";
    public const string TC_S_G = "<color=#32FF32>";
    public const string TC_E = "</color>";

    /// <summary>Back to a fresh launch: every value as the process starts with it.</summary>
    internal static void ResetStatics()
    {
        ToGamePlay = false;
        InTutorial = true;
        TotalNormalLevels = 0;
        CoinsForReward = 0;
        TotalCars = 0;
        GetCarNum = 0;
        TotalUnlockedCars = 0;
        CarForReward = 0;
        objectNumForReward = 0;
    }
}
