/*
 * Extension methods that turn an engine colour into clamped bytes or an unclamped float vector.
 */
using System.Numerics;
using EngineColor = DoorDuty.Engine.Rendering.Color;

namespace DoorDuty.Desktop.Rendering;

/// <summary>Engine colours (floats) to Raylib colours (bytes) and vectors.</summary>
internal static class ColorConvert
{
    /// <summary>
    /// Clamping before the byte cast keeps bright channels from wrapping: 1.2 becomes 306, then
    /// 255. The parameter multiplies the colour's own alpha.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(this EngineColor c, float alpha = 1f) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * alpha * 255f), 0, 255));

    /// <summary>
    /// Drops alpha; components may exceed 1.
    /// </summary>
    public static Vector3 ToVector3(this EngineColor c, float scale = 1f) => new(c.R * scale, c.G * scale, c.B * scale);
}
