using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Content;

/// <summary>Small helpers that author interface elements in the 1920 × 1080 reference space (origin top left, y down).</summary>
public static class UiFactory
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCenter = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);

    // The game's palette: deep navy panels, warm gold for money, a clear green and red for yes and no. White words
    // read at 4.5:1 or better on the green and the red; on the navy, yes and no are written in their light tints.
    public static readonly Color Panel = new(0.06f, 0.09f, 0.16f, 0.82f);
    public static readonly Color PanelSolid = new(0.09f, 0.13f, 0.22f, 0.97f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color RowBackground = new(1f, 1f, 1f, 0.08f);
    public static readonly Color Gold = Color.FromBytes(255, 196, 64);
    public static readonly Color Accept = Color.FromBytes(30, 130, 60);
    public static readonly Color Reject = Color.FromBytes(190, 44, 36);
    public static readonly Color AcceptText = Color.FromBytes(110, 220, 130);
    public static readonly Color RejectText = Color.FromBytes(255, 125, 110);
    public static readonly Color ActionBlue = Color.FromBytes(38, 110, 206);
    public static readonly Color Neutral = Color.FromBytes(84, 96, 120);
    public static readonly Color Offer = Color.FromBytes(128, 72, 204);

    /// <summary>A screen-space canvas over the whole window.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortOrder)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>An empty element placed at a fixed size around an anchor of its parent.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = parent.CreateChild(name);
        go.AddComponent<RectTransform>().Place(anchor, position, size, pivot ?? anchor);
        return go;
    }

    /// <summary>An empty element stretched over its parent.</summary>
    public static GameObject Stretched(GameObject parent, string name, float margin = 0f)
    {
        var go = parent.CreateChild(name);
        go.AddComponent<RectTransform>().Stretch(margin);
        return go;
    }

    /// <summary>A filled rectangle, optionally showing an icon.</summary>
    public static Image Image(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string? icon = null, float radius = 0f, Vector2? pivot = null)
    {
        var go = Element(parent, name, anchor, position, size, pivot);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Icon = icon;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A filled rectangle over the whole parent.</summary>
    public static Image Backdrop(GameObject parent, string name, Color color, float margin = 0f, float radius = 0f)
    {
        var go = Stretched(parent, name, margin);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A line of text.</summary>
    public static Text Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, Color? color = null, Vector2? pivot = null)
    {
        var go = Element(parent, name, anchor, position, size, pivot);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Color = color ?? Color.White;
        return text;
    }

    /// <summary>Room kept free at a button's right for the key cap the host draws there.</summary>
    public const float KeyCapRoom = 84f;

    /// <summary>
    /// A rounded button with a caption, pressed by <paramref name="key"/> too; the host draws the key's cap in the
    /// button's top-right corner, so the caption keeps clear of it. Press bindings go on <see cref="Button.OnClick"/>.
    /// </summary>
    public static Button KeyButton(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, Key key, Color face, Action? onClick = null, string? icon = null, float fontSize = 38f, Vector2? pivot = null)
    {
        var go = Element(parent, name, anchor, position, size, pivot);
        var image = go.AddComponent<Image>();
        image.Color = face;
        image.CornerRadius = 18f;
        var button = go.AddComponent<Button>();
        button.Shortcut = key;
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        var captionLeft = KeyCapRoom;
        if (icon is not null)
        {
            Image(go, "Icon", MiddleLeft, new Vector2(20f, 0f), new Vector2(size.Y - 36f, size.Y - 36f), Color.White, icon, 0f, MiddleLeft);
            captionLeft = size.Y;
        }

        var alignment = icon is null ? TextAlignment.MiddleCenter : TextAlignment.MiddleLeft;
        Label(go, "Caption", MiddleLeft, new Vector2(captionLeft, 0f), new Vector2(Math.Max(10f, size.X - captionLeft - KeyCapRoom), size.Y), caption, fontSize, alignment, true, pivot: MiddleLeft);
        return button;
    }
}
