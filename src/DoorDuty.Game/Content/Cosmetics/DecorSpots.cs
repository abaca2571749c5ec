using System.Numerics;

namespace DoorDuty.Game.Content.Cosmetics;

/// <summary>
/// Where a place's hall decorations go, in the place's own coordinates: a pair of palms, the strings of bunting
/// (each from one end to the other), the portrait (its position and the way it faces) and the statue.
/// </summary>
internal sealed record DecorSpots(Vector3[] Palms, (Vector3 From, Vector3 To)[] Bunting, Vector3 Portrait, float PortraitYaw, Vector3 Statue, float StatueYaw)
{
    /// <summary>The marble hall: palms either side of the great doors, bunting under the ceiling, the portrait on
    /// the front wall where the guard looks, the statue between the columns and the line.</summary>
    public static readonly DecorSpots GrandHall = new(
        [new(-3.3f, 0f, -7.2f), new(3.3f, 0f, -7.2f)],
        [(new(-6.8f, 6.2f, -6f), new(6.8f, 6.2f, -6f)), (new(-6.8f, 6.2f, -2.5f), new(6.8f, 6.2f, -2.5f)), (new(-6.8f, 6.2f, 1f), new(6.8f, 6.2f, 1f))],
        new(-4.6f, 3.6f, -7.82f), 0f,
        new(3.6f, 0f, -4.6f), -28f);

    /// <summary>The street branch: palms along its front, bunting from the lamp posts to the cornice, the portrait on an
    /// easel on the pavement and the statue by the bench.</summary>
    public static readonly DecorSpots StreetBranch = new(
        [new(2.9f, 0f, -2.6f), new(2.9f, 0f, -7.8f)],
        [(new(-2.3f, 4.3f, -3f), new(3.3f, 6.3f, -3f)), (new(-2.3f, 4.3f, -7.5f), new(3.3f, 6.3f, -7.5f)), (new(-2.3f, 4.3f, -12f), new(3.3f, 6.3f, -12f))],
        new(2.2f, 0f, -6.2f), -20f,
        new(2.3f, 0f, -8.8f), -12f);

    /// <summary>The menu's forecourt in front of the classic bank.</summary>
    public static readonly DecorSpots Forecourt = new(
        [new(-16.2f, 0f, -4.5f), new(-5.8f, 0f, -4.5f)],
        [(new(-17f, 7.1f, -6.4f), new(-5f, 7.1f, -6.4f)), (new(-17f, 5f, -6.4f), new(-5f, 5f, -6.4f))],
        new(-3.2f, 0f, -3.5f), -20f,
        new(0f, 0f, -3f), 0f);

    /// <summary>The portrait hangs on a wall (true) or stands on an easel (false).</summary>
    public bool PortraitOnWall => Portrait.Y > 0.5f;
}
