namespace DoorDuty.Game.Shared;

/// <summary>What a shop item changes. Every kind but hall decorations is worn one item at a time.</summary>
public enum CosmeticKind
{
    /// <summary>The guard's uniform: the sleeves in view at the post, the guard on the forecourt.</summary>
    Uniform = 0,

    /// <summary>A cloth over the guard's table.</summary>
    TableCloth = 1,

    /// <summary>A lamp on the guard's table.</summary>
    TableLamp = 2,

    /// <summary>The stamps' ink: the ink pad and the mark a stamp leaves on a visitor.</summary>
    StampInk = 3,

    /// <summary>A decoration for the banks' halls; several may be up at once.</summary>
    HallDecoration = 4,

    /// <summary>A music track played in place of the standard tunes.</summary>
    Music = 5,
}
