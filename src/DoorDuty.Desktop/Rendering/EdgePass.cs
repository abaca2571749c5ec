using System.Numerics;
using DoorDuty.Engine;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Smooths the world's edges after it is drawn: the world goes into an off-screen picture of the window's size, which
/// is then copied to the screen through a small edge-finding shader that blends each pixel on a sharp step in
/// brightness with its neighbour across the step. The interface is drawn over it afterwards, untouched. If the shader
/// or the picture cannot be made, the world is drawn straight to the screen as before. (Copying the finished frame out
/// instead, which spares the picture its depth buffer, cost the software renderer half as much again per frame.)
/// </summary>
internal sealed class EdgePass : IDisposable
{
    // Five unfiltered reads a pixel and no branch: a software renderer pays for every filtered sample and runs both
    // sides of a branch for the pixels it shades together. The picture is as large as the screen, so the pixel's own
    // window position addresses it (both count rows from the bottom).
    private const string FragmentSource =
        """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec3 m = texelFetch(texture0, p, 0).rgb;
            vec3 n = texelFetch(texture0, min(p + ivec2(0, 1), last), 0).rgb;
            vec3 s = texelFetch(texture0, max(p - ivec2(0, 1), ivec2(0)), 0).rgb;
            vec3 e = texelFetch(texture0, min(p + ivec2(1, 0), last), 0).rgb;
            vec3 w = texelFetch(texture0, max(p - ivec2(1, 0), ivec2(0)), 0).rgb;

            // Brightness steps from this pixel to each neighbour, the four found at once.
            const vec3 weights = vec3(0.299, 0.587, 0.114);
            float lm = dot(m, weights);
            vec4 d = vec4(dot(n, weights), dot(s, weights), dot(e, weights), dot(w, weights)) - lm;
            vec4 a = abs(d);
            float up = max(max(d.x, d.y), max(d.z, d.w));
            float down = min(min(d.x, d.y), min(d.z, d.w));
            float range = max(up, 0.0) - min(down, 0.0);

            // Only a clear step in brightness is an edge; then the more a pixel stands out from its four neighbours,
            // the more of the neighbour across the step it takes, up to half: a stair of pixels becomes a ramp.
            float edge = step(max(0.04, (lm + max(up, 0.0)) * 0.12), range);
            float stands = abs(d.x + d.y + d.z + d.w) * 0.1875 / max(range, 0.0001);
            bool rowStep = abs(d.x + d.y) >= abs(d.z + d.w);
            bool first = rowStep ? a.x >= a.y : a.z >= a.w;
            vec3 across = rowStep ? (first ? n : s) : (first ? e : w);
            finalColor = vec4(mix(m, across, edge * min(0.5, stands)), 1.0);
        }
        """;

    private readonly Log _log;
    private readonly Shader _shader;
    private RenderTexture2D _target;
    private bool _failed;

    public EdgePass(Log log)
    {
        _log = log;
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);

        // Raylib hands back its own shader when ours fails to build.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            _failed = true;
            log.Warning("The edge-smoothing shader did not compile; edges are drawn as they are.");
        }
    }

    /// <summary>True while the pass can run.</summary>
    public bool Works => !_failed;

    /// <summary>Starts drawing the world into the off-screen picture; false when it could not be made (draw straight on).</summary>
    public bool Begin()
    {
        if (_failed)
        {
            return false;
        }

        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
            {
                Raylib.UnloadRenderTexture(_target);
            }

            _target = Raylib.LoadRenderTexture(width, height);
            if (_target.Id == 0 || !Raylib.IsRenderTextureValid(_target))
            {
                _failed = true;
                _target = default;
                _log.Warning("The off-screen picture for edge smoothing could not be made; edges are drawn as they are.");
                return false;
            }

        }

        Raylib.BeginTextureMode(_target);
        return true;
    }

    /// <summary>Ends the world's picture and copies it to the screen through the smoothing shader.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var width = _target.Texture.Width;
        var height = _target.Texture.Height;
        Raylib.BeginShaderMode(_shader);

        // Render targets are stored bottom row first: a negative height flips the copy upright. It covers the whole
        // window, in the window's own units (which a high-density screen counts apart from its pixels).
        var screen = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, width, -height), screen, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }

        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib.UnloadShader(_shader);
        }
    }
}
