using System.Numerics;
using DoorDuty.Desktop.Rendering;
using DoorDuty.Desktop.Text;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using Raylib_cs;
using Image = DoorDuty.Engine.UI.Image;
using UiText = DoorDuty.Engine.UI.Text;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// Draws the canvases over the world from the UI system's layout, back to front: plain and rounded panels,
/// procedural icons, rich text, sliders and toggles, the hover and pressed looks of buttons, and on each button the
/// key it answers to. Elements that cannot be worked draw dimmed.
/// </summary>
internal sealed class CanvasPainter
{
    private readonly TextPainter _text;
    private readonly RichTextLayout _layout = new();
    private readonly HashSet<string> _unknownIcons = [];
    private readonly List<RectTransform> _chain = [];
    private readonly List<RectTransform> _parts = [];
    private readonly Rectangle[] _clear = new Rectangle[32];
    private int _clearCount;
    private Log? _log;
    private IconBook? _icons;
    private bool _pad;

    public CanvasPainter(TextPainter text) => _text = text;

    /// <summary>
    /// Smallest interface text in reference units: 14 px in a 1280 x 720 window, and as much larger or smaller as
    /// the window scales the canvas. A size written smaller (a rich-text tag) is drawn at this size.
    /// </summary>
    public const float MinTextUnits = 21f;

    /// <summary>Notes the size of every text drawn (benchmarks).</summary>
    public TypeSizeMeter Meter { get; } = new();

    /// <summary>The player's text size this frame (1, 1.25 or 1.5).</summary>
    public float TextScale { get; private set; } = 1f;

    public void Draw(Runtime runtime)
    {
        _log = runtime.Log;
        _pad = runtime.Input.LastDevice == InputDevice.Pad;
        TextScale = Game.Shared.PlayerOptions.TextScale(runtime.Settings);
        _icons = runtime.Services.Get<IconBook>();
        if (runtime.GetSystem<UiSystem>() is not { } ui)
        {
            return;
        }

        var elements = ui.Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            var rt = elements[i];
            if (!rt.IsAlive || !rt.GameObject.ActiveInHierarchy || rt.Canvas is not { } canvas)
            {
                continue;
            }

            var alpha = rt.Alpha;
            var selectable = rt.GameObject.GetComponentInParent<Selectable>();
            if (selectable is not null && !selectable.IsInteractableInHierarchy)
            {
                alpha *= 0.5f;
            }

            if (alpha <= 0.001f)
            {
                continue;
            }

            var r = rt.ScreenRect;
            var px = new Rectangle(r.X, r.Y, r.Width, r.Height);
            var turned = BeginTurn(rt);
            var components = rt.GameObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case Image { Enabled: true } image:
                        DrawImage(image, px, alpha, canvas.Scale);
                        break;
                    case UiText { Enabled: true } text:
                        DrawText(text, px, alpha, canvas.Scale);
                        break;
                }
            }

            var own = rt.GameObject.GetComponent<Selectable>();
            switch (own)
            {
                case Button { IsActiveAndEnabled: true } button:
                    DrawButton(button, px, alpha, canvas.Scale);
                    break;
                case Slider { IsActiveAndEnabled: true } slider:
                    DrawSlider(slider, px, alpha);
                    break;
                case Toggle { IsActiveAndEnabled: true } toggle:
                    DrawToggle(toggle, px, alpha);
                    break;
            }

            if (own is { IsFocused: true })
            {
                DrawFocus(own, px, canvas.Scale);
            }

            if (turned)
            {
                Rlgl.PopMatrix();
            }
        }
    }

    // The layout places elements upright; a z rotation on an element or its ancestors turns the drawing about each
    // one's pivot (outermost first), so a spinning button carries its caption and key cap with it.
    private bool BeginTurn(RectTransform rt)
    {
        if (MathF.Abs(ScreenDegrees(rt.Transform.Rotation)) < 0.01f)
        {
            return false;
        }

        _chain.Clear();
        for (var t = rt.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectTransform>() is { Canvas: not null } link
                && MathF.Abs(ScreenDegrees(t.LocalRotation)) >= 0.01f)
            {
                _chain.Add(link);
            }
        }

        if (_chain.Count == 0)
        {
            return false;
        }

        Rlgl.PushMatrix();
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            var link = _chain[i];
            var box = link.ScreenRect;
            var pivot = new Vector2(box.X + (box.Width * link.Pivot.X), box.Y + (box.Height * link.Pivot.Y));
            Rlgl.Translatef(pivot.X, pivot.Y, 0f);
            Rlgl.Rotatef(ScreenDegrees(link.Transform.LocalRotation), 0f, 0f, 1f);
            Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
        }

        return true;
    }

    // A positive z angle turns an element anticlockwise as seen, which on the y-down screen is a negative angle.
    private static float ScreenDegrees(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        return -MathF.Atan2(x.Y, x.X) * (180f / MathF.PI);
    }

    private void DrawImage(Image image, Rectangle px, float alpha, float scale)
    {
        var fill = image.FillAmount;
        if (fill <= 0f)
        {
            return;
        }

        if (image.Icon is { Length: > 0 } icon)
        {
            var tint = new Vector4(image.Color.R, image.Color.G, image.Color.B, image.Color.A * alpha);
            if (_icons is not null && _icons.TryGet(icon, out var recipe))
            {
                IconPainter.Draw(recipe, px, tint);
                return;
            }

            if (_unknownIcons.Add(icon))
            {
                _log?.Warning($"Unknown icon '{icon}': drawn as a plain rectangle.");
            }
        }

        var r = px with { Width = px.Width * fill };
        var color = image.Color.ToRaylib(alpha);
        if (image.CornerRadius > 0f)
        {
            Raylib.DrawRectangleRounded(r, Roundness(image.CornerRadius * scale, r), 8, color);
        }
        else
        {
            Raylib.DrawRectangleRec(r, color);
        }
    }

    private void DrawText(UiText text, Rectangle px, float alpha, float scale)
    {
        if (text.Value.Length == 0)
        {
            return;
        }

        var color = text.Color.WithAlpha(text.Color.A * alpha);
        LayOut(text, px, scale, color);
        foreach (var run in _layout.Runs)
        {
            if (!run.IsSpace)
            {
                Meter.Note(run.Size);
                _text.Draw(run.Chars, new Vector2(px.X + run.X, px.Y + run.Y), run.Size, run.Bold, run.Color.ToRaylib());
            }
        }
    }

    private void DrawButton(Button button, Rectangle px, float alpha, float scale)
    {
        var roundness = button.GetComponent<Image>() is { CornerRadius: > 0f } img ? Roundness(img.CornerRadius * scale, px) : 0f;
        if (button.IsPressed)
        {
            Raylib.DrawRectangleRounded(px, roundness, 8, new Raylib_cs.Color(0, 0, 0, (int)(60 * alpha)));
        }
        else if (button.IsHighlighted)
        {
            Raylib.DrawRectangleRounded(px, roundness, 8, new Raylib_cs.Color(255, 255, 255, (int)(45 * alpha)));
        }

        // While the pad plays, its button (the button's own, or A on the one the focus rests on); else the key or
        // mouse button the button answers to.
        var pad = _pad ? (button.PadPress == PadButton.None && button.IsFocused ? PadButton.FaceDown : button.PadPress) : PadButton.None;
        var label = _pad ? InputLabels.Of(pad) : InputLabels.Of(button.Shortcut);
        if (label.Length == 0)
        {
            return;
        }

        // In a small cap by its top-right corner, clear of every picture and caption.
        var size = KeyCapPlacement.TextSize(px, scale, MinTextUnits, TextScale);
        var textWidth = _text.Measure(label, size, true);
        var padX = size * 0.35f;
        var round = KeyCapPlacement.IsRound(button, px, scale);
        var clear = KeepClear(button, px, scale);
        var badge = KeyCapPlacement.Place(px, textWidth + (2 * padX), size * 1.3f, round, clear, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawRectangleRounded(badge, _pad ? 1f : 0.4f, 6, BadgeFill(pad, alpha));
        Raylib.DrawRectangleRoundedLinesEx(badge, 0.4f, 6, MathF.Max(1f, size * 0.06f), new Raylib_cs.Color(255, 255, 255, (int)(160 * alpha)));
        Meter.Note(size);
        _text.Draw(label, new Vector2(badge.X + padX, badge.Y + (size * 0.12f)), size, true, new Raylib_cs.Color(255, 255, 255, (int)(255 * alpha)));
    }

    // A pad's face buttons wear their colours (A green, B red, X blue, Y amber); every other cap is dark.
    private static Raylib_cs.Color BadgeFill(PadButton pad, float alpha) => pad switch
    {
        PadButton.FaceDown => new Raylib_cs.Color(30, 130, 60, (int)(230 * alpha)),
        PadButton.FaceRight => new Raylib_cs.Color(170, 40, 40, (int)(230 * alpha)),
        PadButton.FaceLeft => new Raylib_cs.Color(30, 80, 170, (int)(230 * alpha)),
        PadButton.FaceUp => new Raylib_cs.Color(170, 120, 20, (int)(230 * alpha)),
        _ => new Raylib_cs.Color(20, 24, 32, (int)(200 * alpha)),
    };

    // The pad's focus: a bright double frame just outside the element, so it reads on light and dark panels alike.
    private static void DrawFocus(Selectable selectable, Rectangle px, float scale)
    {
        var roundness = selectable.GetComponent<Image>() is { CornerRadius: > 0f } img ? Roundness(img.CornerRadius * scale, px) : 0.1f;
        var grow = MathF.Max(3f, 8f * scale);
        var outer = new Rectangle(px.X - grow, px.Y - grow, px.Width + (2f * grow), px.Height + (2f * grow));
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 8, MathF.Max(2f, 6f * scale), new Raylib_cs.Color(255, 210, 40, 255));
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 8, MathF.Max(1f, 2f * scale), new Raylib_cs.Color(20, 20, 20, 255));
    }

    // What a key cap must not cover: the button's own picture, the pictures and captions inside it, and the captions
    // and pictures beside it (a switch's name sits next to its round face).
    private ReadOnlySpan<Rectangle> KeepClear(Button button, Rectangle px, float scale)
    {
        _clearCount = 0;
        if (button.BadgeOnFace)
        {
            return default;
        }

        if (button.GetComponent<Image>() is { Enabled: true, Icon.Length: > 0 })
        {
            AddClear(px);
        }

        _parts.Clear();
        button.GameObject.GetComponentsInChildren(_parts);
        if (button.Transform.Parent is { } parent)
        {
            for (var i = 0; i < parent.ChildCount; i++)
            {
                if (parent.GetChild(i).GameObject is { ActiveSelf: true } sibling && sibling != button.GameObject
                    && sibling.GetComponent<RectTransform>() is { } rt)
                {
                    _parts.Add(rt);
                }
            }
        }

        for (var i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            if (part.GameObject == button.GameObject || !part.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var r = part.ScreenRect;
            var box = new Rectangle(r.X, r.Y, r.Width, r.Height);
            if (part.GameObject.GetComponent<Image>() is { Enabled: true, Icon.Length: > 0 })
            {
                AddClear(box);
            }

            if (part.GameObject.GetComponent<UiText>() is { Enabled: true, Value.Length: > 0 } text)
            {
                AddClear(Ink(text, box, scale));
            }
        }

        return _clear.AsSpan(0, _clearCount);
    }

    private void AddClear(Rectangle r)
    {
        if (_clearCount < _clear.Length)
        {
            _clear[_clearCount++] = r;
        }
    }

    // At 100 % the text is laid out once, as it always was; larger sizes look for the largest that fits its box.
    private void LayOut(UiText text, Rectangle px, float scale, Engine.Rendering.Color color)
    {
        _layout.MinSize = MinTextUnits * scale;
        TextFit.Layout(_layout, text.Runs, _text, px.Width, px.Height, text.FontSize * scale, scale, TextScale, text.Bold, color, text.Alignment);
    }

    // The box the laid-out letters fill, rather than the label's whole frame.
    private Rectangle Ink(UiText text, Rectangle px, float scale)
    {
        LayOut(text, px, scale, text.Color);
        return _layout.Ink(_text) is { } ink ? new Rectangle(px.X + ink.X, px.Y + ink.Y, ink.Width, ink.Height) : default;
    }

    private static void DrawSlider(Slider slider, Rectangle px, float alpha)
    {
        var h = MathF.Max(4f, px.Height * 0.3f);
        var track = new Rectangle(px.X, px.Y + ((px.Height - h) / 2f), px.Width, h);
        var filled = track with { Width = track.Width * slider.Value };
        Raylib.DrawRectangleRounded(filled, 1f, 8, slider.FillColor.ToRaylib(alpha));
        var knob = new Vector2(px.X + (px.Width * slider.Value), px.Y + (px.Height / 2f));
        var radius = MathF.Max(6f, px.Height * 0.45f);
        Raylib.DrawCircleV(knob, radius + 1.5f, new Raylib_cs.Color(0, 0, 0, (int)(90 * alpha)));
        Raylib.DrawCircleV(knob, radius, slider.HandleColor.ToRaylib(alpha));
    }

    private static void DrawToggle(Toggle toggle, Rectangle px, float alpha)
    {
        if (!toggle.IsOn)
        {
            return;
        }

        var g = new IconCanvas(px, new Vector4(toggle.CheckColor.R, toggle.CheckColor.G, toggle.CheckColor.B, toggle.CheckColor.A * alpha));
        var white = g.C(255, 255, 255);
        g.Line(0.22f, 0.52f, 0.42f, 0.72f, 0.12f, white);
        g.Line(0.42f, 0.72f, 0.80f, 0.30f, 0.12f, white);
    }

    private static float Roundness(float radiusPixels, Rectangle r) =>
        Math.Clamp(2f * radiusPixels / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
}
