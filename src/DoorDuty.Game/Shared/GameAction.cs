namespace DoorDuty.Game.Shared;

/// <summary>What the player does with a key of their choice; the Controls page lists them in this order.</summary>
public enum GameAction
{
    WalkForward,
    WalkBack,
    WalkLeft,
    WalkRight,
    Act,
    Drop,
    SpeedUp,
    Rules,
    MiniGun,
    Rocket,
}
