using System.Numerics;
using DoorDuty.Engine.Rendering;
using Raylib_cs;
using Color = DoorDuty.Engine.Rendering.Color;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Draws a speck with each of the world's shaders and states once, before they are needed. A software GL driver
/// compiles a shader's machine code on its first draw, which made a scene's first frame tens of milliseconds longer;
/// warmed while the consent screen or the loading screen shows, that first frame of the menu or of a level is not.
/// The specks have no area to speak of, so nothing shows.
/// </summary>
internal static class ShaderWarmer
{
    private static readonly Matrix4x4 Speck = Matrix4x4.CreateScale(0f);

    // The merger cuts and lights real geometry: a cube a tenth of a millimetre wide, far below any pixel.
    private static readonly Matrix4x4 Crumb = Matrix4x4.CreateScale(1e-4f);

    /// <summary>Call inside the 3D pass.</summary>
    public static void Warm(SceneRenderer renderer, Material material, SceneryShaders? scenery)
    {
        renderer.DrawPiece(PrimitiveShape.Cube, Speck, Color.White, 0f);

        // Translucent pieces draw without writing depth: another state, another compiled variant.
        Rlgl.DisableDepthMask();
        renderer.DrawPiece(PrimitiveShape.Cube, Speck, Color.White, 0f);
        Rlgl.EnableDepthMask();

        // The merged scenery carries baked vertex colours: its own vertex layout, and one shader per pattern.
        var merger = new SceneryMerger(StaticScenery.BakeCell);
        foreach (var pattern in Enum.GetValues<SurfacePattern>())
        {
            merger.Add(PrimitiveShape.Cube, Crumb, Color.White, pattern);
        }

        var own = material.Shader;
        foreach (var chunk in merger.Chunks)
        {
            var mesh = MeshUpload.Upload(chunk);
            material.Shader = scenery?.For(chunk.Pattern) ?? own;
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadMesh(mesh);
        }

        material.Shader = own;
    }
}
