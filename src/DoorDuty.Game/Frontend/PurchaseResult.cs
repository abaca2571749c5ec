namespace DoorDuty.Game.Frontend;

/// <summary>How a purchase in the shop went.</summary>
public enum PurchaseResult
{
    /// <summary>Bought: the item is kept, its coins are taken and it is worn.</summary>
    Bought = 0,

    /// <summary>Already owned; nothing was taken.</summary>
    AlreadyOwned = 1,

    /// <summary>The balance is short of the price; nothing was taken.</summary>
    TooFewCoins = 2,
}
