using System.Numerics;

namespace DoorDuty.Desktop.Rendering;

/// <summary>The scene's sun as the renderer and the light baking see it: direction of travel, colour and ambient.</summary>
/// <param name="Direction">World direction the light travels (downwards for a sun).</param>
/// <param name="Color">Direct light colour times intensity.</param>
/// <param name="Ambient">Light from the sky and the room, reaching every surface.</param>
public readonly record struct SceneLight(Vector3 Direction, Vector3 Color, Vector3 Ambient)
{
    /// <summary>Share of the ambient light a surface facing straight down still gets, against 1 for one facing up.</summary>
    public const float DownwardSky = 0.72f;

    /// <summary>The light when a scene has none of its own: a warm sun high behind the left shoulder.</summary>
    public static SceneLight Default { get; } = new(
        Vector3.Normalize(new Vector3(-0.35f, -1f, -0.45f)), new Vector3(0.95f, 0.93f, 0.88f), new Vector3(0.38f, 0.40f, 0.46f));

    /// <summary>How much of the ambient light a surface with normal <paramref name="n"/> sees: more facing the sky.</summary>
    public static float SkyShare(Vector3 n) => DownwardSky + ((1f - DownwardSky) * (0.5f + (0.5f * n.Y)));
}
