namespace DoorDuty.Desktop.Rendering;

/// <summary>How finely a curved primitive is cut into facets: fewer for pieces that show only a few pixels wide.</summary>
public enum ShapeDetail
{
    /// <summary>12 slices round, 8 rings on a sphere: everything a hand's width or more.</summary>
    Full = 0,

    /// <summary>8 slices, 6 rings: eyes, buttons, studs, small knobs.</summary>
    Small = 1,

    /// <summary>8 slices, 4 rings: pupils, glints, beads.</summary>
    Tiny = 2,
}
