using DoorDuty.Engine.Rendering;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Lays the soft round shadows under moving things: one flat square each on the ground with a radial fade from dark
/// to nothing, all in one batch of the immediate-mode buffer, drawn over the opaque world without writing depth.
/// </summary>
internal sealed class BlobShadowPainter : IDisposable
{
    private readonly Texture2D _fade;

    public BlobShadowPainter()
    {
        // Dark in the middle, gone at the rim; the shadow's own darkness is the vertex colour's alpha.
        var image = Raylib.GenImageGradientRadial(64, 64, 0.25f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _fade = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_fade, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_fade, TextureWrap.Clamp);
    }

    /// <summary>Shadows drawn in the last frame.</summary>
    public int Drawn { get; private set; }

    /// <summary>Draws every enabled blob shadow that finds ground. Call inside the 3D pass after the opaque world.</summary>
    public void Draw(IReadOnlyList<BlobShadow> shadows, GroundMap ground)
    {
        Drawn = 0;
        if (shadows.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_fade.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (!s.IsActiveAndEnabled || !BlobPlacement.TryPlace(s, ground, out var p))
            {
                continue;
            }

            var c = p.Centre;
            var r = p.Radius;
            Rlgl.Color4ub(0, 0, 0, (byte)Math.Clamp((int)(p.Alpha * 255f), 0, 255));
            Rlgl.Normal3f(0f, 1f, 0f);

            // Counter-clockwise seen from above.
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(c.X - r, c.Y, c.Z - r);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(c.X - r, c.Y, c.Z + r);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(c.X + r, c.Y, c.Z + r);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(c.X + r, c.Y, c.Z - r);
            Drawn++;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_fade);
}
