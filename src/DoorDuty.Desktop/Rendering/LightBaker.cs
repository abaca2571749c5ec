using System.Numerics;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Works out the light at one point of the static scenery once, when the scene is built: the sun unless something
/// stands between (a shadow), and the ambient light less the share of the sky nearby pieces hide (ambient
/// occlusion: darker corners, seams and floor under and around what stands on it). The same sum the lighting shader
/// makes for moving pieces, so baked and live surfaces match where nothing is in the way.
/// </summary>
public static class LightBaker
{
    /// <summary>How far the occlusion rays look; nearer pieces darken more.</summary>
    public const float OcclusionReach = 0.9f;

    /// <summary>Darkest the ambient term gets in a fully closed corner.</summary>
    public const float OcclusionFloor = 0.3f;

    private const float SunReach = 45f;
    private const float Lift = 0.015f;

    // Half the spread of the sun rays, as a slope: about 2.5 degrees.
    private const float Penumbra = 0.045f;

    // Directions over the hemisphere in the normal's frame (x, y across, z along the normal), two rings of five:
    // low ones find walls and seams, steep ones find what hangs overhead.
    private static readonly Vector3[] Hemisphere = BuildHemisphere();

    /// <summary>The light reaching a surface point with normal <paramref name="n"/>; <paramref name="self"/> is its own piece, which never shades it.</summary>
    public static Vector3 Shade(Vector3 p, Vector3 n, int self, OccluderTree tree, SceneLight light)
    {
        var toSun = -Vector3.Normalize(light.Direction);
        var origin = p + (n * Lift);
        var facing = MathF.Max(0f, Vector3.Dot(n, toSun));
        var sun = facing > 0f ? facing * Sunlit(origin, toSun, self, tree) : 0f;
        var open = Openness(origin, n, self, tree);
        var ambient = light.Ambient * (SceneLight.SkyShare(n) * (OcclusionFloor + ((1f - OcclusionFloor) * open)));

        // Bounced light is what ambient stands for, so a closed corner also loses a little of its direct light.
        return ambient + (light.Color * (sun * (0.75f + (0.25f * open))));
    }

    /// <summary>
    /// Share of the sun's disc seen from the point, 0 to 1: four rays a little apart, so a shadow's edge is a soft
    /// step across a few cells rather than a hard stair along the grid.
    /// </summary>
    public static float Sunlit(Vector3 origin, Vector3 toSun, int self, OccluderTree tree)
    {
        var side = MathF.Abs(toSun.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t1 = Vector3.Normalize(Vector3.Cross(side, toSun)) * Penumbra;
        var t2 = Vector3.Normalize(Vector3.Cross(toSun, t1)) * Penumbra;
        var lit = 0;
        lit += tree.Blocked(origin, Vector3.Normalize(toSun + t1), SunReach, self) ? 0 : 1;
        lit += tree.Blocked(origin, Vector3.Normalize(toSun - t1), SunReach, self) ? 0 : 1;
        lit += tree.Blocked(origin, Vector3.Normalize(toSun + t2), SunReach, self) ? 0 : 1;
        lit += tree.Blocked(origin, Vector3.Normalize(toSun - t2), SunReach, self) ? 0 : 1;
        return lit / 4f;
    }

    /// <summary>Share of the nearby hemisphere over the point that no piece blocks, 0 to 1.</summary>
    public static float Openness(Vector3 origin, Vector3 n, int self, OccluderTree tree)
    {
        var side = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t1 = Vector3.Normalize(Vector3.Cross(side, n));
        var t2 = Vector3.Cross(n, t1);
        var open = 0f;
        var total = 0f;
        foreach (var h in Hemisphere)
        {
            var dir = (t1 * h.X) + (t2 * h.Y) + (n * h.Z);

            // Cosine weight: what is straight above the surface hides more of its light than what lies at the side.
            total += h.Z;
            if (!tree.Blocked(origin, dir, OcclusionReach, self))
            {
                open += h.Z;
            }
        }

        return open / total;
    }

    private static Vector3[] BuildHemisphere()
    {
        var dirs = new Vector3[10];
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            var b = a + (MathF.Tau / 10f);
            dirs[i] = Dir(a, 20f);
            dirs[i + 5] = Dir(b, 58f);
        }

        return dirs;

        static Vector3 Dir(float azimuth, float elevationDegrees)
        {
            var e = elevationDegrees * MathF.PI / 180f;
            return new Vector3(MathF.Cos(azimuth) * MathF.Cos(e), MathF.Sin(azimuth) * MathF.Cos(e), MathF.Sin(e));
        }
    }
}
