namespace DoorDuty.Engine.Rendering;

/// <summary>
/// A pattern the host paints over a static surface in world units, so a floor reads as tiles or boards and a wall as
/// bricks or panels without any texture files. Sizes are the pattern's own (a tile about 1 m, a board 0.2 m wide).
/// </summary>
public enum SurfacePattern
{
    /// <summary>Plain colour.</summary>
    None = 0,

    /// <summary>Square tiles about 1 m with thin grout lines.</summary>
    Tiles = 1,

    /// <summary>Tiles about 1 m in two alternating tones, like a marble floor.</summary>
    Checker = 2,

    /// <summary>Wooden boards 0.2 m wide with staggered joints.</summary>
    Planks = 3,

    /// <summary>Bricks 0.25 m by 0.08 m in staggered rows.</summary>
    Bricks = 4,

    /// <summary>Large paving slabs of about 1.5 m, for pavements and squares.</summary>
    Paving = 5,

    /// <summary>Tall wall panels 0.8 m wide with grooves between them.</summary>
    Panels = 6,

    /// <summary>A soft woven look with fine stripes, for carpets and mats.</summary>
    Carpet = 7,

    /// <summary>Small square tiles of about 0.3 m, for counters and tiled walls.</summary>
    SmallTiles = 8,

    /// <summary>Storeys of windows about 3.2 m tall in bays 2.6 m wide, for the buildings along a street; roofs stay plain.</summary>
    Facade = 9,

    /// <summary>Softly mottled open ground, for the grass and verges that run out to the horizon.</summary>
    Grass = 10,
}
