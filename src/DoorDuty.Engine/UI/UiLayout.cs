using System.Numerics;

namespace DoorDuty.Engine.UI;

/// <summary>
/// Computes every element's rectangle, opacity and locks under a set of canvases, and the order they draw in
/// (canvases by sort order, then each tree parent first, earlier siblings first — so later ones lie on top).
/// Inactive objects and everything below them are left out. Runs without allocating once its list has grown.
/// </summary>
public sealed class UiLayout
{
    private readonly List<RectTransform> _elements = [];
    private long _frame;

    /// <summary>Laid-out elements in drawing order, back to front.</summary>
    public IReadOnlyList<RectTransform> Elements => _elements;

    /// <summary>Lays out the given canvases (already in drawing order) for a window of the given size.</summary>
    public void Run(IReadOnlyList<Canvas> canvases, int screenWidth, int screenHeight, long frame)
    {
        _elements.Clear();
        _frame = frame;
        var scale = Canvas.ScaleFor(screenWidth, screenHeight);
        var size = new Vector2(Math.Max(1, screenWidth) / scale, Math.Max(1, screenHeight) / scale);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.Scale = scale;
            canvas.Size = size;
            var root = new Rect(0f, 0f, size.X, size.Y);
            Visit(canvas.GameObject, root, Mapping.Identity, new Inherited(1f, true, true), canvas, isRoot: true);
        }
    }

    /// <summary>Marks the last layout's elements as laid out in <paramref name="frame"/> too, when nothing changed.</summary>
    public void Restamp(long frame)
    {
        _frame = frame;
        for (var i = 0; i < _elements.Count; i++)
        {
            _elements[i].LayoutFrame = frame;
        }
    }

    private void Visit(GameObject go, Rect local, Mapping map, Inherited inherited, Canvas canvas, bool isRoot)
    {
        var parts = UiComponents.Of(go);
        var group = parts.Group;
        if (group is { IsActiveAndEnabled: true })
        {
            inherited = new Inherited(inherited.Alpha * group.Alpha, inherited.Interactable && group.Interactable, inherited.Blocks && group.BlocksRaycasts);
        }

        var rt = parts.Rect;
        if (rt is not null)
        {
            if (!isRoot)
            {
                var s = go.Transform.LocalScale;
                if (s.X != 1f || s.Y != 1f)
                {
                    var pivot = new Vector2(local.X, local.Y) + (rt.Pivot * local.Size);
                    map = map.ScaledAbout(pivot, new Vector2(s.X, s.Y));
                }
            }

            var rect = map.Apply(local);
            rt.Rect = rect;
            rt.ScreenRect = new Rect(rect.X * canvas.Scale, rect.Y * canvas.Scale, rect.Width * canvas.Scale, rect.Height * canvas.Scale);
            rt.Alpha = inherited.Alpha;
            rt.InteractableInHierarchy = inherited.Interactable;
            rt.BlocksRaycastsInHierarchy = inherited.Blocks;
            rt.Canvas = canvas;
            rt.LayoutFrame = _frame;
            rt.Graphic = parts.Graphic;
            rt.Selectable = parts.Selectable;
            _elements.Add(rt);
        }

        var transform = go.Transform;
        var count = transform.ChildCount;
        if (count == 0)
        {
            return;
        }

        var stack = parts.Stack;
        if (stack is { IsActiveAndEnabled: false })
        {
            stack = null;
        }

        var inner = stack is null ? local : new Rect(local.X + stack.PaddingLeft, local.Y, Math.Max(0f, local.Width - stack.PaddingLeft), local.Height);
        var cursor = local.Y + (stack?.PaddingTop ?? 0f);
        var stacked = 0;
        for (var i = 0; i < count; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            var childRt = UiComponents.Of(child).Rect;
            Rect childLocal;
            if (childRt is null)
            {
                childLocal = local;
            }
            else
            {
                childLocal = childRt.Resolve(inner);
                if (stack is not null)
                {
                    if (stacked > 0)
                    {
                        cursor += stack.Spacing;
                    }

                    childLocal = childLocal with { Y = cursor };
                    cursor += childLocal.Height;
                    stacked++;
                }
            }

            Visit(child, childLocal, map, inherited, canvas, isRoot: false);
        }

        if (stack is not null)
        {
            stack.ContentHeight = cursor - local.Y;
        }
    }

    private readonly record struct Inherited(float Alpha, bool Interactable, bool Blocks);

    /// <summary>Maps a rectangle of layout space to canvas units: offset plus per-axis scale.</summary>
    private readonly record struct Mapping(Vector2 Offset, Vector2 Scale)
    {
        public static Mapping Identity => new(Vector2.Zero, Vector2.One);

        public Rect Apply(Rect r) => RectTransform.Normalized(Offset + (new Vector2(r.X, r.Y) * Scale), r.Size * Scale);

        // Scaling about a layout-space point p, then this mapping: q -> Offset + (p + (q - p) * s) * Scale.
        public Mapping ScaledAbout(Vector2 p, Vector2 s) => new(Offset + (p * Scale) - (p * s * Scale), s * Scale);
    }
}
