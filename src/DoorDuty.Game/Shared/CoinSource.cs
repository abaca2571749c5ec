namespace DoorDuty.Game.Shared;

/// <summary>Where coins came from, as the career page tells them apart.</summary>
public enum CoinSource
{
    /// <summary>A won level's pay or an endless shift's score.</summary>
    Wages,

    /// <summary>A level's wages doubled for a rewarded ad.</summary>
    Doubled,

    /// <summary>Free coins for a rewarded ad.</summary>
    Free,
}
