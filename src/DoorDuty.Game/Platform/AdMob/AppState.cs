namespace DoorDuty.Game.Platform.AdMob;

/// <summary>Where the app is, as AdMob's app-state notifier reports it.</summary>
public enum AppState
{
    /// <summary>The player left the game: another window took the focus, or a full-screen ad covers it.</summary>
    Background,

    /// <summary>The player is back in the game.</summary>
    Foreground,
}
