using System.Numerics;
using DoorDuty.Desktop.Input;
using DoorDuty.Desktop.Rendering;
using DoorDuty.Desktop.Text;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using Raylib_cs;
using Image = DoorDuty.Engine.UI.Image;
using UiText = DoorDuty.Engine.UI.Text;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// Draws the canvases over the world in sort order, parents before children: plain and rounded panels, procedural
/// icons, rich text, and on each button the key it answers to. What it draws as a pointer target is kept for the
/// next frame's pointer routing.
/// </summary>
internal sealed class CanvasPainter
{
    private readonly TextPainter _text;
    private readonly RichTextLayout _layout = new();
    private readonly List<Canvas> _canvases = [];
    private readonly List<Button> _shortcutButtons = [];
    private readonly HashSet<string> _unknownIcons = [];
    private Log? _log;
    private Vector2 _pointer = new(-1f, -1f);

    public CanvasPainter(TextPainter text) => _text = text;

    /// <summary>Pointer targets of the last frame, in drawing order (last is top-most).</summary>
    public List<UiHit> Hits { get; } = [];

    /// <summary>Visible buttons with a shortcut key, from the last frame.</summary>
    public IReadOnlyList<Button> ShortcutButtons => _shortcutButtons;

    /// <summary>Pixels per reference unit in the last frame.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Where the free pointer is, for hover highlights; negative when captured.</summary>
    public void SetPointer(Vector2 pointer) => _pointer = pointer;

    public void Draw(Runtime runtime)
    {
        _log = runtime.Log;
        Hits.Clear();
        _shortcutButtons.Clear();
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        Scale = CanvasLayout.Scale(w, h);
        var root = CanvasLayout.Root(w, h);

        _canvases.Clear();
        runtime.FindObjectsOfType(_canvases);
        SortByOrder(_canvases);
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled)
            {
                DrawNode(canvas.GameObject, root, null, 1f, true, true);
            }
        }
    }

    private void DrawNode(GameObject go, Rect parent, Rect? forced, float alpha, bool interactable, bool blocks)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var rect = forced ?? (go.GetComponent<RectTransform>() is { } rt ? CanvasLayout.Place(rt, parent) : parent);
        var button = go.GetComponent<Button>();
        if (go.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }

        if (button is { Enabled: true, Interactable: false })
        {
            alpha *= 0.5f;
        }

        if (alpha <= 0.001f)
        {
            return;
        }

        var px = ToPixels(rect);
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image:
                    DrawImage(image, px, alpha);
                    AddHit(image, px, alpha * image.Color.A, interactable, blocks, image.TouchThreshold);
                    break;
                case UiText { Enabled: true } text:
                    DrawText(text, px, alpha);
                    AddHit(text, px, alpha, interactable, blocks, 0f);
                    break;
            }
        }

        if (button is { IsActiveAndEnabled: true })
        {
            DrawButtonState(button, px, alpha, interactable);
        }

        DrawChildren(go, rect, alpha, interactable, blocks);
    }

    private void DrawChildren(GameObject go, Rect rect, float alpha, bool interactable, bool blocks)
    {
        var t = go.Transform;
        var stack = go.GetComponent<VerticalLayoutGroup>() is { Enabled: true } v ? v : null;
        var y = rect.Y + (stack?.PaddingTop ?? 0f);
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (stack is null)
            {
                DrawNode(child, rect, null, alpha, interactable, blocks);
                continue;
            }

            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            // The group stacks its children top to bottom at their own sizes.
            var own = child.GetComponent<RectTransform>() is { } crt ? CanvasLayout.Place(crt, rect) : rect;
            var placed = new Rect(rect.X + stack.PaddingLeft, y, own.Width, own.Height);
            DrawNode(child, rect, placed, alpha, interactable, blocks);
            y += own.Height + stack.Spacing;
        }
    }

    private void DrawImage(Image image, Rectangle px, float alpha)
    {
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }

        if (image.Icon is { Length: > 0 } icon)
        {
            var tint = new Vector4(image.Color.R, image.Color.G, image.Color.B, image.Color.A * alpha);
            if (!IconPainter.Draw(icon, px, tint) && _unknownIcons.Add(icon))
            {
                _log?.Warning($"Unknown icon '{icon}': drawn as a plain rectangle.");
            }

            if (IconPainter.Knows(icon))
            {
                return;
            }
        }

        var r = px with { Width = px.Width * fill };
        var color = image.Color.ToRaylib(alpha);
        if (image.CornerRadius > 0f)
        {
            var radius = image.CornerRadius * Scale;
            var roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
            Raylib.DrawRectangleRounded(r, roundness, 8, color);
        }
        else
        {
            Raylib.DrawRectangleRec(r, color);
        }
    }

    private void DrawText(UiText text, Rectangle px, float alpha)
    {
        if (string.IsNullOrEmpty(text.Value))
        {
            return;
        }

        var color = text.Color.WithAlpha(text.Color.A * alpha);
        _layout.Layout(text.Value, _text, px.Width, px.Height, text.FontSize * Scale, text.Bold, color, text.Alignment, Scale);
        foreach (var run in _layout.Runs)
        {
            if (text.Value[run.Start] == ' ')
            {
                continue;
            }

            _text.Draw(text.Value.AsSpan(run.Start, run.Length), new Vector2(px.X + run.X, px.Y + run.Y), run.Size, run.Bold, run.Color.ToRaylib());
        }
    }

    private void DrawButtonState(Button button, Rectangle px, float alpha, bool interactable)
    {
        var live = interactable && button.Interactable;
        if (live && _pointer.X >= 0 && Raylib.CheckCollisionPointRec(_pointer, px))
        {
            var roundness = 0.25f;
            Raylib.DrawRectangleRounded(px, roundness, 8, new Raylib_cs.Color(255, 255, 255, (int)(40 * alpha)));
        }

        if (button.Shortcut == DoorDuty.Engine.Input.Key.None)
        {
            return;
        }

        if (live)
        {
            _shortcutButtons.Add(button);
        }

        // The key the button answers to, in a small cap at its top-right corner.
        var label = KeyMap.Label(button.Shortcut);
        var size = Math.Clamp(MathF.Min(px.Height * 0.32f, 30f * Scale), 10f, 64f);
        var textWidth = _text.Measure(label, size, true);
        var padX = size * 0.35f;
        var badge = new Rectangle(px.X + px.Width - textWidth - (2 * padX) - (size * 0.25f), px.Y + (size * 0.25f), textWidth + (2 * padX), size * 1.3f);
        Raylib.DrawRectangleRounded(badge, 0.4f, 6, new Raylib_cs.Color(20, 24, 32, (int)(200 * alpha)));
        Raylib.DrawRectangleRoundedLinesEx(badge, 0.4f, 6, MathF.Max(1f, size * 0.06f), new Raylib_cs.Color(255, 255, 255, (int)(160 * alpha)));
        _text.Draw(label, new Vector2(badge.X + padX, badge.Y + (size * 0.12f)), size, true, new Raylib_cs.Color(255, 255, 255, (int)(255 * alpha)));
    }

    private void AddHit(Graphic g, Rectangle px, float alpha, bool interactable, bool blocks, float threshold)
    {
        if (!g.RaycastTarget || !blocks || alpha < threshold)
        {
            return;
        }

        Hits.Add(new UiHit(px, g.GameObject, interactable));
    }

    private Rectangle ToPixels(Rect r) => new(r.X * Scale, r.Y * Scale, r.Width * Scale, r.Height * Scale);

    // Few canvases: an insertion sort keeps the frame free of comparer allocations.
    private static void SortByOrder(List<Canvas> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].SortOrder > item.SortOrder)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
