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

    public void Draw(IReadOnlyList<WorldLabel> labels, Camera3D camera)
    {
        if (labels.Count == 0)
        {
            return;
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

    // Pixels per world unit at a depth of one, for the camera's vertical field of view.
    private static float Focal(int screenHeight, float fovDegrees) => screenHeight / (2f * MathF.Tan(fovDegrees * MathF.PI / 360f));
}
