namespace DoorDuty.Game.Content.Figures;

/// <summary>The hairstyles a template can offer. Men's are short; women's keep length or volume, so gender reads from behind too.</summary>
internal enum HairStyle
{
    Crop,
    SidePart,
    Buzz,
    Curly,
    Quiff,
    Afro,
    Receding,
    LongStraight,
    Ponytail,
    Bun,
    Bob,
    LongCurly,
    Braid,
}
