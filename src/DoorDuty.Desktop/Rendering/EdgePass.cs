using System.Numerics;
using DoorDuty.Engine;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Smooths the world's edges after it is drawn: the frame is copied into a picture of the window's size, which is
/// drawn back over it through a small edge-finding shader that blends each pixel on a sharp step in brightness with its
/// neighbour across the step. The interface is drawn over it afterwards, untouched. If the shader or the picture cannot
/// be made, the world stays as it was drawn.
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
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec3 m = texelFetch(texture0, p, 0).rgb;
            vec3 n = texelFetch(texture0, min(p + ivec2(0, 1), last), 0).rgb;
            vec3 s = texelFetch(texture0, max(p - ivec2(0, 1), ivec2(0)), 0).rgb;
            vec3 e = texelFetch(texture0, min(p + ivec2(1, 0), last), 0).rgb;
            vec3 w = texelFetch(texture0, max(p - ivec2(1, 0), ivec2(0)), 0).rgb;
            float lm = luma(m);
            float ln = luma(n);
            float ls = luma(s);
            float le = luma(e);
            float lw = luma(w);
            float hi = max(lm, max(max(ln, ls), max(le, lw)));
            float range = hi - min(lm, min(min(ln, ls), min(le, lw)));

            // Only a clear step in brightness is an edge; then the more a pixel stands out from its four neighbours,
            // the more of the neighbour across the step it takes, up to half: a stair of pixels becomes a ramp.
            float edge = step(max(0.04, hi * 0.12), range);
            float stands = clamp(abs((ln + ls + le + lw) * 0.25 - lm) / max(range, 0.0001), 0.0, 1.0);
            bool rowStep = abs(ln + ls - 2.0 * lm) >= abs(le + lw - 2.0 * lm);
            vec3 a = rowStep ? n : e;
            vec3 b = rowStep ? s : w;
            float la = rowStep ? ln : le;
            float lb = rowStep ? ls : lw;
            vec3 across = abs(la - lm) >= abs(lb - lm) ? a : b;
            finalColor = vec4(mix(m, across, edge * min(0.5, stands * 0.75)), 1.0);
        }
        """;

    private const int Texture2D = 0x0DE1;
    private static readonly unsafe delegate* unmanaged<int, int, int, int, int, int, int, int, void> CopyTexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)GlLibrary.Export("glCopyTexSubImage2D");

    private readonly Log _log;
    private readonly Shader _shader;
    private Texture2D _copy;
    private bool _failed;

    public unsafe EdgePass(Log log)
    {
        _log = log;
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);

        // Raylib hands back its own shader when ours fails to build.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            _failed = true;
            log.Warning("The edge-smoothing shader did not compile; edges are drawn as they are.");
        }
        else if (CopyTexSubImage2D == null)
        {
            _failed = true;
            log.Warning("The GL library's frame copy was not found; edges are drawn as they are.");
        }
    }

    /// <summary>True while the pass can run.</summary>
    public bool Works => !_failed;

    /// <summary>
    /// Smooths what has been drawn so far (the world): copies the frame into a picture of its size, then draws that
    /// back over the frame through the smoothing shader. The frame's own depth buffer serves the world, so the pass
    /// costs one colour picture and no second depth buffer. Does nothing once it found it cannot work.
    /// </summary>
    public unsafe void Apply()
    {
        if (_failed)
        {
            return;
        }

        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (_copy.Id == 0 || _copy.Width != width || _copy.Height != height)
        {
            if (_copy.Id != 0)
            {
                Raylib.UnloadTexture(_copy);
            }

            var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            if (id == 0)
            {
                _failed = true;
                _copy = default;
                _log.Warning("The picture for edge smoothing could not be made; edges are drawn as they are.");
                return;
            }

            _copy = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        // Everything batched goes to the driver first, so the copy holds the whole world.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_copy.Id);
        CopyTexSubImage2D(Texture2D, 0, 0, 0, 0, 0, width, height);
        Rlgl.DisableTexture();

        // The copy is stored bottom row first: a negative height keeps it upright. It covers the whole window, in the
        // window's own units (which a high-density screen counts apart from its pixels).
        Raylib.BeginShaderMode(_shader);
        var screen = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(_copy, new Rectangle(0, 0, width, -height), screen, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_copy.Id != 0)
        {
            Raylib.UnloadTexture(_copy);
            _copy = default;
        }

        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib.UnloadShader(_shader);
        }
    }
}
