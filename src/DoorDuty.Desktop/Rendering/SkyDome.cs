using System.Numerics;
using DoorDuty.Engine;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The sky: a dome around the eye, deeper blue overhead, pale at the horizon, a warm glow round the sun, soft clouds
/// and a haze below the horizon where the world ends. It is painted into the dome's vertex colours (again only when
/// the scene's background or sun changes) and drawn after the opaque world at the far plane, so only the pixels
/// nothing else covered show it and each costs no more than reading a colour.
/// </summary>
internal sealed class SkyDome : IDisposable
{
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = vec4(p.xy, p.w * 0.99999, p.w);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private const float Radius = 40f;
    private readonly MeshData _dome;
    private readonly byte[] _colors;
    private readonly Mesh _mesh;
    private readonly Material _material;
    private Vector3 _background = new(-1f);
    private SceneLight _light;

    public SkyDome(Log log)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        Available = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        _dome = SkyPainter.BuildDome();
        _colors = new byte[_dome.VertexCount * 4];
        if (!Available)
        {
            log.Warning("The sky shader did not compile; the sky is a plain colour.");
            return;
        }

        _mesh = MeshUpload.Upload(_dome, dynamicColors: true);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    /// <summary>False when the shader was refused; the cleared background colour then serves as the sky.</summary>
    public bool Available { get; }

    /// <summary>Draws the dome round <paramref name="eye"/>. Call inside the 3D pass after the opaque world; it writes no depth.</summary>
    public unsafe void Draw(Vector3 eye, Vector3 background, SceneLight light)
    {
        if (!Available)
        {
            return;
        }

        if (background != _background || light != _light)
        {
            _background = background;
            _light = light;
            SkyPainter.Paint(_dome, background, light, _colors);
            fixed (byte* colors = _colors)
            {
                Raylib.UpdateMeshBuffer(_mesh, 3, colors, _colors.Length, 0);
            }
        }

        // Seen from inside, the sphere's faces point away: draw both sides, test depth, write none.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(_mesh, _material, Matrix4x4.Transpose(Matrix4x4.CreateScale(Radius) * Matrix4x4.CreateTranslation(eye)));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (!Available)
        {
            return;
        }

        Raylib.UnloadMesh(_mesh);
        Raylib.UnloadMaterial(_material);
    }
}
