/*
 * Builds one GLSL program per SurfacePattern and keeps the programs and their uniform locations in
 * parallel arrays indexed by the enum's value. The constructor joins a common head, the pattern
 * function chosen by PatternSource and a common tail, compiles that with the vertex source from
 * LitShader, and puts the default shader in the slot of a program that fails. The constructor only
 * looks the uniforms up, so SetView has to supply the eye and the fog before the scenery is drawn.
 * Drawing code takes a program through For and binds it itself; Dispose ends the life of those
 * programs.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The shaders of the merged scenery, one per surface pattern. The light is baked into the vertex colours, so they
/// only paint the pattern (in world units, on the plane the surface faces) and the distant haze. Each pattern is its
/// own small program rather than a branch in one big one: a software renderer runs every branch for every pixel.
/// Lines are widened to at least a pixel's footprint (fwidth) so a far floor fades to its average, not to shimmer.
/// </summary>
internal sealed class SceneryShaders : IDisposable
{
    /// <summary>
    /// The #version directive has to open the joined source, and GLSL wants a function declared
    /// before its call, so this part comes first. planeOf drops the axis the normal leans on most:
    /// floors use x and z, while walls keep height as the second coordinate, so brick rows run
    /// level there. groove measures the distance to the nearest whole number, so w covers one side
    /// of a line only: SmallTiles passes size 0.3 and grout 0.03, which makes a joint 2 × 0.03 ×
    /// 0.3 = 0.018 units wide, between tiles whose tone varies from 0.95 to 1.05.
    /// </summary>
    private const string FragmentHead =
        """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;

        // A hash without sine: a software renderer pays dearly for every transcendental call.
        float hash(vec2 c)
        {
            vec3 p = fract(vec3(c.xyx) * 0.1031);
            p += dot(p, p.yzx + 33.33);
            return fract((p.x + p.y) * p.z);
        }

        // 1 on the lines between the cells of a unit grid along x, 0 inside; w is half the line's width in cells.
        float groove(float x, float w)
        {
            float f = fract(x);
            float d = min(f, 1.0 - f);
            float aa = fwidth(x);
            return 1.0 - smoothstep(w - aa, w + aa, d);
        }

        vec2 planeOf(vec3 p, vec3 n)
        {
            vec3 a = abs(n);
            if (a.y >= a.x && a.y >= a.z) return p.xz;
            if (a.x >= a.z) return vec2(p.z, p.y);
            return vec2(p.x, p.y);
        }

        float tiles(vec2 uv, float size, float grout, float spread)
        {
            vec2 c = uv / size;
            float g = max(groove(c.x, grout), groove(c.y, grout));
            float tone = 1.0 + (hash(floor(c)) - 0.5) * spread;
            return tone * mix(1.0, 0.74, g);
        }

        """;

    /// <summary>
    /// Relies on the part before it to define pattern(vec3, vec3). With a fog range of 10 to 30, a
    /// point 20 away gets (400 - 100) / (900 - 100) = 0.375, where a linear ramp would give 0.5.
    /// The 0.85 caps the blend, so even beyond the far distance 15% of the surface's own colour
    /// remains. A far value not above near yields no haze, which also keeps the division away from
    /// zero.
    /// </summary>
    private const string FragmentTail =
        """

        void main()
        {
            vec3 color = colDiffuse.rgb * fragColor.rgb * pattern(fragWorld, normalize(fragNormal));
            // Haze by squared distance: no square root per pixel, and it thickens late like a real one.
            vec3 d = fragWorld - viewPos;
            float haze = fogRange.y > fogRange.x ? clamp((dot(d, d) - fogRange.x * fogRange.x) / (fogRange.y * fogRange.y - fogRange.x * fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(color, fogColor, haze * 0.85), 1.0);
        }
        """;

    private readonly Shader[] _shaders;
    /// <summary>
    /// Doubles as the marker for a usable program: -1 means the slot holds the default shader,
    /// which has none of these uniforms.
    /// </summary>
    private readonly int[] _viewPos;
    private readonly int[] _fogColor;
    private readonly int[] _fogRange;

    public unsafe SceneryShaders(Log log)
    {
        var patterns = Enum.GetValues<SurfacePattern>();
        // Sized by the number of patterns but indexed by their numeric values, so the enum has to
        // run from 0 without gaps; a value past the end would throw here and in For.
        _shaders = new Shader[patterns.Length];
        _viewPos = new int[patterns.Length];
        _fogColor = new int[patterns.Length];
        _fogRange = new int[patterns.Length];
        foreach (var pattern in patterns)
        {
            var i = (int)pattern;
            // A pattern without a case of its own in PatternSource still compiles, as a constant
            // 1.0, so a newly added enum value shows as plain colour and logs no warning.
            var shader = Raylib.LoadShaderFromMemory(LitShader.SharedVertexSource, FragmentHead + PatternSource(pattern) + FragmentTail);
            _viewPos[i] = Raylib.GetShaderLocation(shader, "viewPos");
            // Raylib answers a failed compile with the default shader rather than an exception, so
            // the id has to be compared. The tail uses viewPos whatever the pattern is, so a
            // missing location is also taken as a failure.
            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() || _viewPos[i] < 0)
            {
                log.Warning($"The scenery shader for {pattern} did not compile; that scenery is drawn in its plain colours.");
                // The default locations go with the default id, because mesh drawing reads the
                // location table to bind its attributes and matrices. For can thus return a
                // drawable shader for this pattern too.
                _shaders[i] = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
                // The two fog locations of this slot stay 0, which can be a real location in a
                // program, so SetView must test this entry before it sets any of the three.
                _viewPos[i] = -1;
                continue;
            }

            _shaders[i] = shader;
            _fogColor[i] = Raylib.GetShaderLocation(shader, "fogColor");
            _fogRange[i] = Raylib.GetShaderLocation(shader, "fogRange");
        }
    }

    /// <summary>The shader that paints <paramref name="pattern"/>.</summary>
    public Shader For(SurfacePattern pattern) => _shaders[(int)pattern];

    /// <summary>Where the eye is and the haze far scenery fades into, for every pattern's shader.</summary>
    public void SetView(Vector3 eye, Vector3 fog, float near, float far)
    {
        for (var i = 0; i < _shaders.Length; i++)
        {
            if (_viewPos[i] < 0)
            {
                continue;
            }

            // A uniform belongs to one program and keeps its value until it is set again, so each
            // program needs its own copy, renewed whenever the eye or the fog changes.
            Raylib.SetShaderValue(_shaders[i], _viewPos[i], eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shaders[i], _fogColor[i], fog, ShaderUniformDataType.Vec3);
            // Packed as x = near and y = far, the order the tail reads them in; passing far no
            // greater than near turns the haze off.
            Raylib.SetShaderValue(_shaders[i], _fogRange[i], new Vector2(near, far), ShaderUniformDataType.Vec2);
        }
    }

    // The pattern as a brightness factor around 1 at a world point p on a surface facing n.
    private static string PatternSource(SurfacePattern pattern) => pattern switch
    {
        SurfacePattern.Tiles => "float pattern(vec3 p, vec3 n) { return tiles(planeOf(p, n), 1.0, 0.012, 0.08); }",
        SurfacePattern.SmallTiles => "float pattern(vec3 p, vec3 n) { return tiles(planeOf(p, n), 0.3, 0.03, 0.1); }",
        SurfacePattern.Checker =>
            """
            float pattern(vec3 p, vec3 n)
            {
                vec2 c = planeOf(p, n);
                float k = mod(floor(c.x) + floor(c.y), 2.0);
                float g = max(groove(c.x, 0.008), groove(c.y, 0.008));
                float vein = 0.05 * (hash(floor(c * 3.0)) - 0.5);
                return (mix(1.06, 0.8, k) + vein) * mix(1.0, 0.8, g);
            }
            """,
        SurfacePattern.Planks =>
            """
            float pattern(vec3 p, vec3 n)
            {
                vec2 uv = planeOf(p, n);
                float row = floor(uv.y / 0.2);
                float along = uv.x / 1.6 + hash(vec2(row, 7.0));
                float board = floor(along);
                float g = max(groove(uv.y / 0.2, 0.04), groove(along, 0.006));
                float tone = 0.9 + 0.2 * hash(vec2(row, board));
                float grain = 0.05 * abs(fract(uv.y * 25.0 + uv.x * 0.7 + tone * 7.0) - 0.5);
                return (tone + grain) * mix(1.0, 0.62, g);
            }
            """,
        SurfacePattern.Bricks =>
            """
            float pattern(vec3 p, vec3 n)
            {
                vec2 uv = planeOf(p, n);
                float row = floor(uv.y / 0.12);
                float along = uv.x / 0.3 + 0.5 * mod(row, 2.0);
                float g = max(groove(uv.y / 0.12, 0.06), groove(along, 0.025));
                float tone = 0.9 + 0.18 * hash(vec2(floor(along), row));
                return tone * mix(1.0, 1.25, g);
            }
            """,
        SurfacePattern.Paving =>
            """
            float pattern(vec3 p, vec3 n)
            {
                vec2 uv = planeOf(p, n);
                float row = floor(uv.y / 1.5);
                float along = uv.x / 1.5 + 0.5 * mod(row, 2.0);
                float g = max(groove(uv.y / 1.5, 0.012), groove(along, 0.012));
                float tone = 0.93 + 0.12 * hash(vec2(floor(along), row));
                return tone * mix(1.0, 0.7, g);
            }
            """,
        SurfacePattern.Panels =>
            """
            float pattern(vec3 p, vec3 n)
            {
                vec2 uv = planeOf(p, n);
                float g = groove(uv.x / 0.8, 0.02);
                float rail = 1.0 - smoothstep(0.025, 0.045, abs(p.y - 1.0));
                float low = p.y < 1.0 ? 0.86 : 1.0;
                return low * mix(1.0, 0.7, max(g, rail));
            }
            """,
        SurfacePattern.Carpet =>
            """
            float pattern(vec3 p, vec3 n)
            {
                vec2 uv = planeOf(p, n);
                vec2 c = uv * 2.0;
                float d = abs(fract(c.x) - 0.5) + abs(fract(c.y) - 0.5);
                float aa = fwidth(d);
                float diamond = 1.0 - smoothstep(0.06 - aa, 0.06 + aa, abs(d - 0.5));
                return mix(1.0, 0.8, diamond);
            }
            """,
        SurfacePattern.Facade =>
            """
            float pattern(vec3 p, vec3 n)
            {
                if (abs(n.y) > 0.5) return 1.0;
                vec2 c = planeOf(p, n) / vec2(2.6, 3.2);
                vec2 f = fract(c);
                vec2 aa = fwidth(c);
                float wx = smoothstep(0.24 - aa.x, 0.24 + aa.x, f.x) * (1.0 - smoothstep(0.76 - aa.x, 0.76 + aa.x, f.x));
                float wy = smoothstep(0.3 - aa.y, 0.3 + aa.y, f.y) * (1.0 - smoothstep(0.86 - aa.y, 0.86 + aa.y, f.y));
                float sill = wx * (1.0 - smoothstep(0.0, 0.03 + aa.y, abs(f.y - 0.27)));
                float glass = 0.42 + 0.22 * hash(floor(c));
                return mix(1.0, glass, wx * wy) * (1.0 + 0.12 * sill);
            }
            """,
        SurfacePattern.Grass =>
            """
            float pattern(vec3 p, vec3 n)
            {
                vec2 uv = p.xz;
                return 0.9 + 0.1 * hash(floor(uv / 4.0)) + 0.06 * hash(floor(uv * 0.9));
            }
            """,
        _ => "float pattern(vec3 p, vec3 n) { return 1.0; }",
    };

    public void Dispose()
    {
        foreach (var shader in _shaders)
        {
            // The default shader belongs to Raylib and may fill several slots, so only programs
            // with an id of their own are unloaded.
            if (shader.Id != Rlgl.GetShaderIdDefault())
            {
                Raylib.UnloadShader(shader);
            }
        }
    }
}
