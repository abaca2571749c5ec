namespace DoorDuty.Game.Scenes.Visitors;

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
