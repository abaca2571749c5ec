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

    // Run-time values shared between scenes, kept in one object so that a fresh launch is simply a new one.
    public static bool ToGamePlay
    {
        get => _values.ToGamePlay;
        set => _values.ToGamePlay = value;
    }

    public static bool InTutorial
    {
        get => _values.InTutorial;
        set => _values.InTutorial = value;
    }

    public static int TotalNormalLevels
    {
        get => _values.TotalNormalLevels;
        set => _values.TotalNormalLevels = value;
    }

    public static int CoinsForReward
    {
        get => _values.CoinsForReward;
        set => _values.CoinsForReward = value;
    }

    public static int TotalCars
    {
        get => _values.TotalCars;
        set => _values.TotalCars = value;
    }

    public static int GetCarNum
    {
        get => _values.GetCarNum;
        set => _values.GetCarNum = value;
    }

    public static int TotalUnlockedCars
    {
        get => _values.TotalUnlockedCars;
        set => _values.TotalUnlockedCars = value;
    }

    public static int CarForReward
    {
        get => _values.CarForReward;
        set => _values.CarForReward = value;
    }

    public static int objectNumForReward
    {
        get => _values.objectNumForReward;
        set => _values.objectNumForReward = value;
    }

    // Rich-text fragments for interface texts.
    public const string TS_S = "<size=17>";
    public const string TS_E = "</size>";
    public const string TC_S_B = "<color=#00FFFF>";
    public const string TC_S_G = "<color=#32FF32>";
    public const string TC_E = "</color>";

    private static Values _values = new();

    /// <summary>Back to a fresh launch: every value as the process starts with it.</summary>
    internal static void ResetStatics() => _values = new Values();

    // The values a process starts with, written once: a reset builds a new set.
    private sealed class Values
    {
        public bool ToGamePlay;
        public bool InTutorial = true;
        public int TotalNormalLevels;
        public int CoinsForReward;
        public int TotalCars;
        public int GetCarNum;
        public int TotalUnlockedCars;
        public int CarForReward;
        public int objectNumForReward;
    }
}
