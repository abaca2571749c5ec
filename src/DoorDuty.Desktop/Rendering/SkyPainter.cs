using System.Numerics;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The sky's colours: a gradient from the horizon (the camera's background, lightened) to a deeper zenith, a glow
/// round the sun, and clouds from a few octaves of smooth noise, thinning towards the horizon; below the horizon a
/// darker haze. Works on a unit dome of vertices, once per change of background or sun.
/// </summary>
internal static class SkyPainter
{
    private const int Slices = 36;
    private const int Rings = 18;

    /// <summary>A unit sphere with rings packed closer near the horizon, where the colours change fastest.</summary>
    public static MeshData BuildDome()
    {
        var m = new MeshData();
        for (var ring = 0; ring <= Rings; ring++)
        {
            // Elevation from +90 to -90 degrees, squeezed towards 0.
            var t = 1f - (2f * ring / Rings);
            var elevation = MathF.Sign(t) * MathF.Pow(MathF.Abs(t), 1.6f) * MathF.PI / 2f;
            for (var s = 0; s <= Slices; s++)
            {
                var azimuth = s * MathF.Tau / Slices;
                var d = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
                m.Add(d, -d);
            }
        }

        var row = Slices + 1;
        for (var ring = 0; ring < Rings; ring++)
        {
            for (var s = 0; s < Slices; s++)
            {
                var a = (ring * row) + s;
                m.Triangle(a, a + 1, a + row);
                m.Triangle(a + 1, a + row + 1, a + row);
            }
        }

        return m;
    }

    /// <summary>Writes RGBA bytes for every dome vertex into <paramref name="rgba"/>.</summary>
    public static void Paint(MeshData dome, Vector3 background, SceneLight light, byte[] rgba)
    {
        var horizon = Vector3.Lerp(background, Vector3.One, 0.35f);
        var zenith = new Vector3(background.X * 0.55f, background.Y * 0.72f, MathF.Min(1f, (background.Z * 0.95f) + 0.05f));
        var below = horizon * 0.8f;
        var toSun = -Vector3.Normalize(light.Direction);
        var sunTint = Vector3.Normalize(light.Color + new Vector3(0.001f)) * 0.9f;
        var puff = Vector3.Lerp(Vector3.One, horizon, 0.2f);
        for (var i = 0; i < dome.VertexCount; i++)
        {
            var d = dome.Positions[i];
            var h = d.Y;
            var sky = h > 0f
                ? Vector3.Lerp(horizon, zenith, MathF.Pow(h, 0.55f))
                : Vector3.Lerp(horizon, below, Math.Clamp(-h * 5f, 0f, 1f));
            var s = MathF.Max(0f, Vector3.Dot(d, toSun));
            sky += sunTint * ((0.25f * MathF.Pow(s, 6f)) + (0.8f * MathF.Pow(s, 200f)));
            if (h > 0.01f)
            {
                var uv = new Vector2(d.X, d.Z) / (h + 0.15f) * 1.3f;
                var n = (0.55f * Noise(uv)) + (0.3f * Noise((uv * 2.3f) + new Vector2(4.1f))) + (0.15f * Noise((uv * 5.1f) + new Vector2(9.7f)));
                var cloud = Smooth(0.5f, 0.72f, n) * Smooth(0.02f, 0.2f, h);
                sky = Vector3.Lerp(sky, puff * (0.92f + (0.08f * n)), cloud * 0.85f);
            }

            rgba[(i * 4) + 0] = Byte(sky.X);
            rgba[(i * 4) + 1] = Byte(sky.Y);
            rgba[(i * 4) + 2] = Byte(sky.Z);
            rgba[(i * 4) + 3] = 255;
        }
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static float Smooth(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static float Hash(float x, float y)
    {
        var h = MathF.Sin((x * 12.9898f) + (y * 78.233f)) * 43758.5453f;
        return h - MathF.Floor(h);
    }

    private static float Noise(Vector2 p)
    {
        var ix = MathF.Floor(p.X);
        var iy = MathF.Floor(p.Y);
        var fx = p.X - ix;
        var fy = p.Y - iy;
        fx = fx * fx * (3f - (2f * fx));
        fy = fy * fy * (3f - (2f * fy));
        var a = Hash(ix, iy);
        var b = Hash(ix + 1f, iy);
        var c = Hash(ix, iy + 1f);
        var d = Hash(ix + 1f, iy + 1f);
        return float.Lerp(float.Lerp(a, b, fx), float.Lerp(c, d, fx), fy);
    }
}
