/*
 * Draws effects in two passes that share one render state: a textured billboard for each particle,
 * then a strip of quads for each trail. Draw switches depth writes and backface culling off,
 * queues both passes, flushes the batch and only then switches them back on, and DrawTrail relies
 * on that state. The disc texture is made once in the constructor, which needs a live graphics
 * context, and is held until Dispose.
 */
using System.Numerics;
using DoorDuty.Engine.Rendering;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Particles as soft camera-facing discs and trails as camera-facing ribbons, drawn through Raylib's batch after the
/// opaque world, without writing depth.
/// </summary>
internal sealed class EffectPainter : IDisposable
{
    private readonly Texture2D _dot;

    public EffectPainter()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0.35f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    public void Draw(IReadOnlyList<ParticleEffect> effects, IReadOnlyList<Trail> trails, Camera3D camera)
    {
        if (effects.Count == 0 && trails.Count == 0)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (var e = 0; e < effects.Count; e++)
        {
            var fx = effects[e];
            if (!fx.IsActiveAndEnabled)
            {
                continue;
            }

            var particles = fx.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                Raylib.DrawBillboard(camera, _dot, p.Position, MathF.Max(0.001f, fx.StartSize), fx.ColorOf(p).ToRaylib());
            }
        }

        for (var t = 0; t < trails.Count; t++)
        {
            if (trails[t] is { IsActiveAndEnabled: true, PointCount: > 0 } trail)
            {
                DrawTrail(trail, camera);
            }
        }

        // Raylib only queues the triangles above, so they must be flushed here; otherwise they
        // could be drawn after culling and depth writes are back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void DrawTrail(Trail trail, Camera3D camera)
    {
        var life = MathF.Max(1e-3f, trail.Time);
        var half = trail.Width / 2f;
        var count = trail.PointCount;
        var prev = trail.GetPoint(0);
        // Runs to count inclusive: three points give segments 0-1, 1-2 and 2-head, and a single
        // point still gives one.
        for (var i = 1; i <= count; i++)
        {
            // The last segment runs to the object itself.
            var next = i < count ? trail.GetPoint(i) : new TrailPoint(trail.HeadPosition, 0f);
            var along = next.Position - prev.Position;
            if (along.LengthSquared() < 1e-10f)
            {
                prev = next;
                continue;
            }

            var side = Vector3.Cross(along, camera.Position - prev.Position);
            // The cross product vanishes when the segment points straight at the camera;
            // normalizing it would give NaN, so the quad collapses to zero width instead.
            side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) * half : Vector3.Zero;
            // Age over lifetime sets the blend: with Time 0.5, a point aged 0.25 is halfway to
            // EndColor, and the head, aged 0, keeps Color.
            var c0 = DoorDuty.Engine.Rendering.Color.Lerp(trail.Color, trail.EndColor, prev.Age / life).ToRaylib();
            var c1 = DoorDuty.Engine.Rendering.Color.Lerp(trail.Color, trail.EndColor, next.Age / life).ToRaylib();
            var a = prev.Position - side;
            var b = prev.Position + side;
            var c = next.Position + side;
            var d = next.Position - side;

            // One colour per triangle: the tail half takes the older colour, the head half the newer.
            Raylib.DrawTriangle3D(a, b, c, c0);
            Raylib.DrawTriangle3D(a, c, d, c1);
            prev = next;
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);
}
