using System.Numerics;
using DoorDuty.Desktop.Rendering;
using DoorDuty.Desktop.Text;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using Raylib_cs;

namespace DoorDuty.Desktop.UI;

/// <summary>Draws world-space labels at their projected positions, sized by distance like objects in the scene.</summary>
internal sealed class LabelPainter
{
    // Cosine of the widest angle from which a fixed sign is still drawn.
    private const float MinFacing = 0.2f;

    private readonly TextPainter _text;
    private readonly RichTextLayout _layout = new();

    // Where the pieces held in front of the view lie on the screen this frame: a sign farther off is not drawn over
    // the tool in hand (the table's REJECT tag over the full scanner's verdict).
    private Rectangle[] _held = new Rectangle[64];
    private int _heldCount;

    // Labels nearer than this are read as part of the interface: the readouts of the tool in hand.
    private const float NearDepth = 0.8f;

    public LabelPainter(TextPainter text) => _text = text;

    /// <summary>Notes the size of the near labels drawn (benchmarks).</summary>
    public TypeSizeMeter Meter { get; } = new();

    /// <summary>
    /// Starts rasterising the font rungs the labels will be drawn at from where the main camera stands now (a scene's
    /// first frame): a sign near the camera is drawn large, from the ladder's biggest and slowest rungs.
    /// </summary>
    public static void Prefetch(RenderWorld world, FontAtlases atlases, int screenHeight)
    {
        if (world.MainCamera is not { } camera)
        {
            return;
        }

        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var focal = Focal(screenHeight, camera.FieldOfView);
        var labels = world.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.IsAlive && label.IsActiveAndEnabled && !string.IsNullOrEmpty(label.Text))
            {
                var depth = Vector3.Dot(label.Transform.Position - eye, forward);
                var size = depth < 0.05f ? 0f : label.Size * focal / depth;
                if (size >= 5f)
                {
                    atlases.Prefetch(size, bold: label.Text.Contains("<b>", StringComparison.Ordinal));
                }
            }
        }
    }

    public void Draw(RenderWorld world, Camera3D camera)
    {
        var labels = world.Labels;
        if (labels.Count == 0)
        {
            return;
        }

        _heldCount = 0;
        if (world.MainCamera is { } view)
        {
            HeldPieces(view.Transform, camera);
        }

        // A scene's first frame does not wait for a sign's rung: it comes in scaled from a neighbouring size for a
        // frame or two instead, or, while its font has no size at all yet, a frame or two later.
        _text.WaitForFonts = false;
        try
        {
            DrawAll(labels, camera);
        }
        finally
        {
            _text.WaitForFonts = true;
        }
    }

    private void DrawAll(IReadOnlyList<WorldLabel> labels, Camera3D camera)
    {
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var screenH = Raylib.GetScreenHeight();
        var screenW = Raylib.GetScreenWidth();
        var focal = Focal(screenH, camera.FovY);
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!label.IsAlive || !label.IsActiveAndEnabled || string.IsNullOrEmpty(label.Text))
            {
                continue;
            }

            var pos = label.Transform.Position;
            var depth = Vector3.Dot(pos - camera.Position, forward);
            if (depth < 0.05f)
            {
                continue;
            }

            // A label that does not turn to the camera is readable only from its front, and not edge-on.
            if (!label.Billboard && Vector3.Dot(label.Transform.Forward, Vector3.Normalize(camera.Position - pos)) < MinFacing)
            {
                continue;
            }

            var size = label.Size * focal / depth;
            if (size < 5f)
            {
                continue;
            }

            // No size of its font rasterised yet (the scene's very first frames): the sign shows once one is.
            if (!_text.AtHand(size, bold: false) || (label.Text.Contains("<b>", StringComparison.Ordinal) && !_text.AtHand(size, bold: true)))
            {
                continue;
            }

            var runs = label.Runs;
            // A <size> tag in a label is read against the UI's default text size of 36.
            _layout.Layout(runs, _text, 0f, 0f, size, size / 36f, false, label.Color, TextAlignment.UpperLeft);
            var width = _layout.BlockWidth;
            var height = _layout.BlockHeight;
            var centre = Raylib.GetWorldToScreen(pos, camera);

            // Less than half a sign showing at a side edge reads as stray letters ("1" of "TELLER 1"); leave it out.
            if (centre.X < 0f || centre.X > screenW)
            {
                continue;
            }

            var box = new Rectangle(centre.X - (width / 2f), centre.Y - (height / 2f), width, height);
            if (depth >= NearDepth && BehindHeld(box))
            {
                continue;
            }

            if (label.Background is { } bg)
            {
                var pad = size * 0.25f;
                Raylib.DrawRectangleRounded(new Rectangle(box.X - pad, box.Y - (pad / 2f), box.Width + (2 * pad), box.Height + pad), 0.3f, 6, bg.ToRaylib());
            }

            foreach (var run in _layout.Runs)
            {
                if (!run.IsSpace)
                {
                    if (depth < NearDepth)
                    {
                        Meter.Note(run.Size);
                    }

                    _text.Draw(run.Chars, new Vector2(box.X + run.X, box.Y + run.Y), run.Size, run.Bold, run.Color.ToRaylib());
                }
            }
        }
    }

    // The screen boxes of the shown pieces that hang under the view (the tool in hand, carried attire), walked by
    // index so nothing is allocated.
    private void HeldPieces(DoorDuty.Engine.Transform t, Camera3D camera)
    {
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }

            var components = child.GameObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is MeshRenderer { Enabled: true } r)
                {
                    AddHeld(r.Transform.LocalToWorldMatrix, camera);
                }
            }

            HeldPieces(child, camera);
        }
    }

    private void AddHeld(Matrix4x4 m, Camera3D camera)
    {
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f);
            var p = Raylib.GetWorldToScreen(Vector3.Transform(local, m), camera);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        if (_heldCount == _held.Length)
        {
            Array.Resize(ref _held, _held.Length * 2);
        }

        _held[_heldCount++] = new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }

    private bool BehindHeld(Rectangle box)
    {
        for (var i = 0; i < _heldCount; i++)
        {
            var r = _held[i];
            if (box.X < r.X + r.Width && r.X < box.X + box.Width && box.Y < r.Y + r.Height && r.Y < box.Y + box.Height)
            {
                return true;
            }
        }

        return false;
    }

    // Pixels per world unit at a depth of one, for the camera's vertical field of view.
    private static float Focal(int screenHeight, float fovDegrees) => screenHeight / (2f * MathF.Tan(fovDegrees * MathF.PI / 360f));
}
