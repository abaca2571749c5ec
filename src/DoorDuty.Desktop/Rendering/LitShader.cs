using System.Numerics;
using DoorDuty.Engine;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The small GLSL 330 shader that lights every mesh with one directional light plus ambient. If the driver rejects it,
/// meshes draw in their flat colours through Raylib's default shader and the log says so once.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragWorld;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float emission;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            // A merged figure's faint glows (jewellery) ride in its vertex alpha, as 1 less the glow; every other mesh's
            // vertices are opaque white, and its glow and see-through come from the material.
            vec4 base = colDiffuse * vec4(fragColor.rgb, 1.0);
            float direct = max(dot(n, -lightDir), 0.0);
            float sky = 0.72 + 0.28 * (0.5 + 0.5 * n.y);
            vec3 lit = base.rgb * (ambient * sky + lightColor * direct);
            vec3 color = mix(lit, base.rgb, max(emission, 1.0 - fragColor.a));
            vec3 d = fragWorld - viewPos;
            float haze = fogRange.y > fogRange.x ? clamp((dot(d, d) - fogRange.x * fogRange.x) / (fogRange.y * fogRange.y - fogRange.x * fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(color, fogColor, haze * 0.85), base.a);
        }
        """;

    /// <summary>The vertex stage every lit and scenery shader shares: it hands on the world position for haze and patterns.</summary>
    internal const string SharedVertexSource = VertexSource;

    private readonly int _lightDir = -1;
    private readonly int _lightColor = -1;
    private readonly int _ambient = -1;
    private readonly int _emission = -1;
    private readonly int _viewPos = -1;
    private readonly int _fogColor = -1;
    private readonly int _fogRange = -1;
    private float _lastEmission = -1f;

    public LitShader(Log log)
        : this(log, FragmentSource)
    {
    }

    /// <summary>With another fragment stage: how the fallback is exercised.</summary>
    internal unsafe LitShader(Log log, string fragmentSource)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, fragmentSource);
        var isDefault = shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault();
        if (!isDefault)
        {
            _lightDir = Raylib.GetShaderLocation(shader, "lightDir");
            _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
            _ambient = Raylib.GetShaderLocation(shader, "ambient");
            _emission = Raylib.GetShaderLocation(shader, "emission");
            _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
            _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
            _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        }

        // Raylib falls back to its own fragment stage when ours fails, so a missing uniform is the sign of failure.
        if (isDefault || _lightDir < 0 || _emission < 0)
        {
            if (!isDefault)
            {
                Raylib.UnloadShader(shader);
            }

            log.Warning("The lighting shader did not compile; meshes are drawn in flat colours.");
            Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            Lit = false;
            return;
        }

        Shader = shader;
        Lit = true;
    }

    /// <summary>The shader meshes draw with.</summary>
    public Shader Shader { get; }

    /// <summary>False when the fallback (unlit) shader is in use.</summary>
    public bool Lit { get; }

    /// <summary>Where the eye is and the haze distant things fade into (from <paramref name="near"/> to <paramref name="far"/> metres).</summary>
    public void SetView(Vector3 eye, Vector3 fog, float near, float far)
    {
        if (!Lit)
        {
            return;
        }

        Raylib.SetShaderValue(Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fog, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(near, far), ShaderUniformDataType.Vec2);
    }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        if (!Lit)
        {
            return;
        }

        direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, _lightDir, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        _lastEmission = -1f;
        SetEmission(0f);
    }

    /// <summary>0 for a lit surface, 1 for one that shows its own colour; skipped when unchanged.</summary>
    public void SetEmission(float emission)
    {
        if (!Lit || emission == _lastEmission)
        {
            return;
        }

        _lastEmission = emission;
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (Lit)
        {
            Raylib.UnloadShader(Shader);
        }
    }
}
