namespace DoorDuty.Game.Content.Figures;

/// <summary>Upper-body garments a template can offer.</summary>
internal enum ShirtKind
{
    DressShirt,
    Tee,
    Polo,
    Striped,
    Hoodie,
    Sweater,
    Blouse,
    Cardigan,

    /// <summary>A plain top with puffed sleeves, worn under a dress.</summary>
    PuffSleeves,
}
