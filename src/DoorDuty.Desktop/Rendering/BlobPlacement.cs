using System.Numerics;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Rendering;

/// <summary>Where one blob shadow lies this frame: its centre on the ground, its radius and its darkness.</summary>
/// <param name="Centre">Centre of the disc, just above the ground.</param>
/// <param name="Radius">Radius of the disc in metres.</param>
/// <param name="Alpha">Darkness at the centre, 0 to 1.</param>
public readonly record struct BlobPlacement(Vector3 Centre, float Radius, float Alpha)
{
    /// <summary>How far above the ground the disc floats, so it never flickers into the floor.</summary>
    public const float Lift = 0.012f;

    /// <summary>
    /// The shadow of a thing whose pivot is at <paramref name="pivot"/>: on the ground straight below its base,
    /// smaller and fainter the higher the base is, gone past the fade height or where there is no ground.
    /// </summary>
    public static bool TryPlace(Vector3 pivot, float radius, float strength, float fadeHeight, float baseOffset, GroundMap ground,
        out BlobPlacement placement)
    {
        placement = default;
        var bottom = pivot.Y + baseOffset;
        if (radius <= 0f || strength <= 0f || !ground.TryFind(new Vector3(pivot.X, bottom, pivot.Z), out var groundY))
        {
            return false;
        }

        var height = MathF.Max(0f, bottom - groundY);
        var left = fadeHeight > 0f ? 1f - (height / fadeHeight) : (height > 0.01f ? 0f : 1f);
        if (left <= 0.02f)
        {
            return false;
        }

        placement = new BlobPlacement(new Vector3(pivot.X, groundY + Lift, pivot.Z), radius * (0.65f + (0.35f * left)),
            Math.Clamp(strength, 0f, 1f) * left);
        return true;
    }

    /// <summary>The same for a <see cref="BlobShadow"/> component.</summary>
    public static bool TryPlace(BlobShadow shadow, GroundMap ground, out BlobPlacement placement) =>
        TryPlace(shadow.Transform.Position, shadow.Radius, shadow.Strength, shadow.FadeHeight, shadow.BaseOffset, ground, out placement);
}
