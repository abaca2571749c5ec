using System.Numerics;

namespace DoorDuty.Engine.UI;

/// <summary>
/// Optional service (in <see cref="Runtime.Services"/>) through which the host, which draws icons procedurally,
/// tells how opaque an icon is at a point, so images with a <see cref="Image.TouchThreshold"/> take touches only where
/// they are solid. Without it an icon counts as solid over its whole rectangle.
/// </summary>
public interface IUiHitMask
{
    /// <summary>The icon's opacity at <paramref name="uv"/> (0–1 from the top left), or false when unknown.</summary>
    bool TryGetAlpha(string icon, Vector2 uv, out float alpha);
}
