using System.Numerics;
using DoorDuty.Engine.UI;

namespace DoorDuty.Engine.Helpers;

/// <summary>
/// Fits a user-interface panel to the screen's safe area (the part free of notches and bars; the whole window on the
/// desktop). The panel's parent is taken to cover the whole canvas: the panel is anchored to the safe area's share of
/// it, with no offset or extra size. The safe area is in window pixels with the origin at the top left, like the UI.
/// It is recomputed when enabled and whenever the screen reports a change.
/// </summary>
public sealed class SafeAreaFitter : Behaviour
{
    private int _appliedVersion;
    private bool _applied;

    /// <summary>The panel fitted; this object's own rect transform when not set.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>The safe area in canvas units, as last fitted.</summary>
    public Rect CanvasSafeArea { get; private set; }

    /// <summary>The canvas's logical size in canvas units, as last fitted.</summary>
    public Vector2 CanvasSize { get; private set; }

    /// <summary>Pixels per canvas unit for a window: the canvas expands so the whole reference space fits.</summary>
    public static float CanvasScale(float width, float height) =>
        MathF.Min(width / Canvas.ReferenceWidth, height / Canvas.ReferenceHeight);

    /// <summary>The canvas's logical size for a window: at least the reference size, wider or taller to fill it.</summary>
    public static Vector2 LogicalCanvasSize(float width, float height)
    {
        var scale = CanvasScale(width, height);
        return new Vector2(width / scale, height / scale);
    }

    /// <summary>Fits the panel now, whether or not the screen changed.</summary>
    public void Refresh()
    {
        var screen = Runtime.Screen;
        _appliedVersion = screen.Version;
        _applied = true;
        var rect = Target ??= GetComponent<RectTransform>();
        if (rect is null || !rect.IsAlive)
        {
            Runtime.Log.Warning($"SafeAreaFitter on '{GameObject.Name}': no rect transform to fit.");
            return;
        }

        float w = screen.Width;
        float h = screen.Height;
        var safe = screen.SafeArea;
        var x0 = Math.Clamp(safe.X, 0f, w);
        var y0 = Math.Clamp(safe.Y, 0f, h);
        var x1 = Math.Clamp(safe.XMax, x0, w);
        var y1 = Math.Clamp(safe.YMax, y0, h);
        if (!float.IsFinite(x0 + y0 + x1 + y1) || x1 - x0 < 1f || y1 - y0 < 1f)
        {
            Runtime.Log.Warning($"SafeAreaFitter on '{GameObject.Name}': safe area {safe} lies outside the {screen.Width}x{screen.Height} screen; using the whole screen.");
            (x0, y0, x1, y1) = (0f, 0f, w, h);
        }

        var scale = CanvasScale(w, h);
        CanvasSize = new Vector2(w / scale, h / scale);
        CanvasSafeArea = new Rect(x0 / scale, y0 / scale, (x1 - x0) / scale, (y1 - y0) / scale);
        rect.AnchorMin = new Vector2(x0 / w, y0 / h);
        rect.AnchorMax = new Vector2(x1 / w, y1 / h);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_applied || Runtime.Screen.Version != _appliedVersion)
        {
            Refresh();
        }
    }
}
