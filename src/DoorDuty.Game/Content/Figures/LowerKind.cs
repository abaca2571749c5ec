namespace DoorDuty.Game.Content.Figures;

/// <summary>Legwear, skirts, dresses and shoes a template can offer.</summary>
internal enum LowerKind
{
    Trousers,
    Jeans,
    Shorts,
    Cargo,
    TieredSkirt,
    PencilSkirt,
    MaxiSkirt,
    SunDress,
    ShiftDress,
    MaxiDress,
    Oxford,
    Sneaker,
    Boot,
    Heel,
    Flat,
}
