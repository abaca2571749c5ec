using System.Numerics;
using DoorDuty.Engine;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Smooths the world's edges after it is drawn: the world goes into an off-screen picture of the window's size, which
/// is then copied to the screen through a small edge-finding shader that blends each pixel on a sharp step in
/// brightness with its neighbours along the step. The interface is drawn over it afterwards, untouched. If the shader
/// or the picture cannot be made, the world is drawn straight to the screen as before.
/// </summary>
internal sealed class EdgePass : IDisposable
{
    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec3 m = texture(texture0, fragTexCoord).rgb;
            vec3 n = textureOffset(texture0, fragTexCoord, ivec2(0, 1)).rgb;
            vec3 s = textureOffset(texture0, fragTexCoord, ivec2(0, -1)).rgb;
            vec3 e = textureOffset(texture0, fragTexCoord, ivec2(1, 0)).rgb;
            vec3 w = textureOffset(texture0, fragTexCoord, ivec2(-1, 0)).rgb;
            float lm = luma(m);
            float ln = luma(n);
            float ls = luma(s);
            float le = luma(e);
            float lw = luma(w);
            float lo = min(lm, min(min(ln, ls), min(le, lw)));
            float hi = max(lm, max(max(ln, ls), max(le, lw)));
            float range = hi - lo;
            if (range < max(0.05, hi * 0.125))
            {
                finalColor = vec4(m, 1.0);
                return;
            }

            // The step runs across the axis with the larger change; blend along the other, by how far this pixel
            // stands out from the average of its four neighbours.
            float across = abs(ln + ls - 2.0 * lm);
            float along = abs(le + lw - 2.0 * lm);
            float blend = clamp(abs((ln + ls + le + lw) * 0.25 - lm) / range, 0.0, 1.0);
            blend = blend * blend * 0.75;
            vec2 step = across >= along ? vec2(0.0, texel.y) : vec2(texel.x, 0.0);
            float l1 = across >= along ? ln : le;
            float l2 = across >= along ? ls : lw;
            step = abs(l1 - lm) >= abs(l2 - lm) ? step : -step;
            vec3 shifted = texture(texture0, fragTexCoord + step * (0.5 * blend + 0.25)).rgb;
            finalColor = vec4(mix(m, shifted, clamp(blend + 0.25, 0.0, 0.75)), 1.0);
        }
        """;

    private readonly Log _log;
    private readonly Shader _shader;
    private readonly int _texel = -1;
    private RenderTexture2D _target;
    private bool _failed;

    public EdgePass(Log log)
    {
        _log = log;
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault())
        {
            _texel = Raylib.GetShaderLocation(_shader, "texel");
        }

        if (_texel < 0)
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

            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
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
        Raylib.SetShaderValue(_shader, _texel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);

        // Render targets are stored bottom row first: a negative height flips the copy upright.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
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
