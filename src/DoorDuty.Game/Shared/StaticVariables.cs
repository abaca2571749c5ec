namespace DoorDuty.Game.Shared;

/// <summary>
/// The vocabulary every scene shares: persisted key names, scene names, and the flags that carry state from one
/// scene to the next for the life of the process.
/// </summary>
public static class StaticVariables
{
    // Persisted key names.
    public static string FirstGame = "FirstGame";
    public static string TotalCoins = "TotalCoins";
    public static string ShowAdAfterFirst = "ShowAdAfterFirst";
    public static string FirstSoundSet = "FirstSoundSet";
    public static string FXSoundEnable = "FXSoundEnable";
    public static string FXSoundVolume = "FXSoundVolume";
    public static string VibrationEnable = "VibrationEnable";
    public static string MusicSoundEnable = "MusicSoundEnable";
    public static string MusicSoundVolume = "MusicSoundVolume";
    public static string TutorialComplete = "TutorialComplete";
    public static string ModeNum = "ModeNum";
    public static string SelectedLevel = "SelectedLevel";
    public static string NormalLevelLockFrom = "NormalLevelLockFrom";
    public static string SelectedCar = "SelectedCar";
    public static string UnlockedCar = "UnlockedCar";
    public static string RejectedCar = "RejectedCar";
    public static string GetCarNumString = "GetCarNumString";
    public static string GetCarFillValue = "GetCarFillValue";

    // Scene names.
    public static string SplashScene = "SplashScene";
    public static string LoadingScene = "LoadingScene";
    public static string MainMenuScene = "MainMenu";
    public static string GamePlayScene = "GamePlay";

    // Run-time values shared between scenes.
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
    public static string TS_S = "<size=17>";
    public static string TS_E = "</size>";
    public static string TC_S_B = "<color=#00FFFF>";
    public static string TC_S_G = "<color=#32FF32>";
    public static string TC_E = "</color>";

    /// <summary>Back to a fresh launch: every value as the process starts with it.</summary>
    internal static void ResetStatics()
    {
        FirstGame = "FirstGame";
        TotalCoins = "TotalCoins";
        ShowAdAfterFirst = "ShowAdAfterFirst";
        FirstSoundSet = "FirstSoundSet";
        FXSoundEnable = "FXSoundEnable";
        FXSoundVolume = "FXSoundVolume";
        VibrationEnable = "VibrationEnable";
        MusicSoundEnable = "MusicSoundEnable";
        MusicSoundVolume = "MusicSoundVolume";
        TutorialComplete = "TutorialComplete";
        ModeNum = "ModeNum";
        SelectedLevel = "SelectedLevel";
        NormalLevelLockFrom = "NormalLevelLockFrom";
        SelectedCar = "SelectedCar";
        UnlockedCar = "UnlockedCar";
        RejectedCar = "RejectedCar";
        GetCarNumString = "GetCarNumString";
        GetCarFillValue = "GetCarFillValue";
        SplashScene = "SplashScene";
        LoadingScene = "LoadingScene";
        MainMenuScene = "MainMenu";
        GamePlayScene = "GamePlay";
        ToGamePlay = false;
        InTutorial = true;
        TotalNormalLevels = 0;
        CoinsForReward = 0;
        TotalCars = 0;
        GetCarNum = 0;
        TotalUnlockedCars = 0;
        CarForReward = 0;
        objectNumForReward = 0;
        TS_S = "<size=17>";
        TS_E = "</size>";
        TC_S_B = "<color=#00FFFF>";
        TC_S_G = "<color=#32FF32>";
        TC_E = "</color>";
    }
}
