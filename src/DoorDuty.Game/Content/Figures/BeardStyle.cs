namespace DoorDuty.Game.Content.Figures;

/// <summary>Beard options; <see cref="None"/> becomes a "none" entry of the list.</summary>
internal enum BeardStyle
{
    None,
    Full,
    Goatee,
    Moustache,
    ChinStrap,
    Stubble,
}
