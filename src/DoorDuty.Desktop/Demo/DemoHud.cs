/*
 * Builds the demo's overlay once, as a tree of objects under one Canvas, and keeps no state of its
 * own. Build places the panels and fills them through small helpers that create a child object,
 * place it and give it an image, text or button. Anchors run from (0,0) at the top left to (1,1)
 * at the bottom right and offsets grow right and down, so elements held to the right or bottom
 * edge have negative offsets. Once Build returns, only the two click handlers still run, on the
 * runtime and bell they captured.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop.Demo;

/// <summary>The demo's screen overlay: a title, coins, the level's rules with icons, the tools, and two buttons.</summary>
internal static class DemoHud
{
    /// <summary>
    /// The level only reaches the title: the coins, rules and icons are fixed samples, the same at
    /// any level.
    /// </summary>
    public static void Build(Runtime runtime, Scene scene, int level, AudioSource bell)
    {
        var canvas = scene.CreateObject("HUD");
        canvas.AddComponent<Canvas>();

        var top = Rect(canvas, "Top bar", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(1860f, 96f), new Vector2(0.5f, 0f));
        top.GameObject.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.08f, 0.10f, 0.16f, 0.72f);
            i.CornerRadius = 22f;
        });
        Label(top.GameObject, "Title", new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(900f, 80f), new Vector2(0f, 0.5f),
            $"<b>Door Duty</b>  <color=#9FB3C8>demo · level {level}</color>", 46f, TextAlignment.MiddleLeft);
        Icon(top.GameObject, IconNames.Coin, new Vector2(1f, 0.5f), new Vector2(-230f, 0f), 64f);
        var settings = new[] { IconNames.HandHandIn, IconNames.HandPickup, IconNames.VibrationOn, IconNames.MusicOff, IconNames.SoundOn };
        for (var i = 0; i < settings.Length; i++)
        {
            // Filled from right to left: the centres lie 340, 424, 508, 592 and 676 in from the
            // bar's right edge, so icons 64 wide keep gaps of 20 and the first clears the coin,
            // whose left edge is at 262.
            Icon(top.GameObject, settings[i], new Vector2(1f, 0.5f), new Vector2(-340f - (i * 84f), 0f), 64f);
        }

        Label(top.GameObject, "Coins", new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(180f, 80f), new Vector2(1f, 0.5f),
            "<color=#FFD54A><b>1,250</b></color>", 46f, TextAlignment.MiddleRight);

        var rules = Rect(canvas, "Rules", new Vector2(0f, 0f), new Vector2(30f, 150f), new Vector2(460f, 520f), new Vector2(0f, 0f));
        rules.GameObject.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.98f, 0.96f, 0.90f, 0.92f);
            i.CornerRadius = 24f;
        });
        Label(rules.GameObject, "Heading", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(420f, 56f), new Vector2(0.5f, 0f),
            "<b>Today's rules</b>", 40f, TextAlignment.MiddleCenter, new Color(0.15f, 0.17f, 0.22f));
        // Starts at 86, below the heading, which ends at 18 + 56 = 74. Five rows of 68 with four
        // gaps of 10 take 380 of the 420 height; a sixth would need 458 and run past the panel.
        var list = Rect(rules.GameObject, "List", new Vector2(0f, 0f), new Vector2(0f, 86f), new Vector2(460f, 420f), new Vector2(0f, 0f));
        list.GameObject.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.Spacing = 10f;
            v.PaddingLeft = 26f;
        });
        Rule(list.GameObject, IconNames.RuleMan, false, "Men only");
        Rule(list.GameObject, IconNames.RuleWeapon, true, "No weapons");
        Rule(list.GameObject, IconNames.RuleHat, true, "No hats");
        Rule(list.GameObject, IconNames.RuleTemperature, false, "Below <color=#D32F2F><b>100 °F</b></color>");
        Rule(list.GameObject, IconNames.RuleGlasses, false, "Glasses <size=28>(any kind)</size>");

        var tools = Rect(canvas, "Tools", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1500f, 150f), new Vector2(0.5f, 1f));
        tools.GameObject.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.08f, 0.10f, 0.16f, 0.66f);
            i.CornerRadius = 26f;
        });
        var names = IconNames.Tools;
        for (var i = 0; i < names.Count; i++)
        {
            // The bar keeps its width whatever the count: icon i ends at 80 + 124i + 52, so twelve
            // icons reach 1496 of 1500 and a thirteenth would stick out.
            Icon(tools.GameObject, names[i], new Vector2(0f, 0.5f), new Vector2(80f + (i * 124f), 0f), 104f);
        }

        // The right-hand column steps by 120: the bell, quit and ad boxes start at 150, 270 and
        // 390, each 96 tall with 24 between. Making one taller means moving those below it.
        Button(canvas, "Bell", "Ring the bell", Key.E, new Vector2(1f, 0f), new Vector2(-30f, 150f), new Color(0.16f, 0.55f, 0.34f), () =>
        {
            runtime.Log.Info("Button pressed: Ring the bell");
            bell.Play();
        });
        Button(canvas, "Quit", "Quit", Key.Q, new Vector2(1f, 0f), new Vector2(-30f, 270f), new Color(0.70f, 0.20f, 0.20f), () =>
        {
            runtime.Log.Info("Button pressed: Quit");
            runtime.Application.Quit();
        });

        // The aim point: the host draws no crosshair of its own.
        var aim = Rect(canvas, "Crosshair", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12f, 12f), new Vector2(0.5f, 0.5f));
        aim.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Color.White;
            i.CornerRadius = 6f;
            // The dot covers the exact centre of the screen, so it is kept from catching the
            // pointer in place of what lies under it.
            i.RaycastTarget = false;
        });

        var ad = Rect(canvas, "Ad offer", new Vector2(1f, 0f), new Vector2(-30f, 390f), new Vector2(380f, 96f), new Vector2(1f, 0f));
        ad.GameObject.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.20f, 0.22f, 0.30f, 0.9f);
            i.CornerRadius = 20f;
        });
        Icon(ad.GameObject, IconNames.Ad, new Vector2(0f, 0.5f), new Vector2(60f, 0f), 80f);
        Label(ad.GameObject, "Text", new Vector2(0f, 0.5f), new Vector2(112f, 0f), new Vector2(260f, 80f), new Vector2(0f, 0.5f),
            "Double coins", 34f, TextAlignment.MiddleLeft);

        Label(canvas, "Hint", new Vector2(0.5f, 1f), new Vector2(0f, -196f), new Vector2(1400f, 50f), new Vector2(0.5f, 1f),
            "Click the street to look around · WASD to walk · Esc frees the cursor", 30f, TextAlignment.MiddleCenter, new Color(1f, 1f, 1f, 0.9f));
    }

    /// <summary>
    /// Adds one row to the list; the text, markup included, also names the row object. A true "not"
    /// turns the rule into a ban by marking its icon.
    /// </summary>
    private static void Rule(GameObject list, string icon, bool not, string text)
    {
        var row = list.CreateChild(text);
        row.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, new Vector2(410f, 68f), Vector2.Zero);
        Icon(row, icon, new Vector2(0f, 0.5f), new Vector2(34f, 0f), 62f);
        if (not)
        {
            // Shares the rule icon's centre and is added after it to lie on top; at 66 against 62
            // it reaches just past the edge.
            Icon(row, IconNames.No, new Vector2(0f, 0.5f), new Vector2(34f, 0f), 66f);
        }

        Label(row, "Text", new Vector2(0f, 0.5f), new Vector2(84f, 0f), new Vector2(320f, 64f), new Vector2(0f, 0.5f), text, 34f, TextAlignment.MiddleLeft, new Color(0.15f, 0.17f, 0.22f));
    }

    private static void Button(GameObject canvas, string name, string text, Key key, Vector2 anchor, Vector2 pos, Color color, Action onClick)
    {
        // The pivot is fixed at the top right corner, so pos places that corner and the box
        // extends left and down from it, which suits anchors on the right edge.
        var rt = Rect(canvas, name, anchor, pos, new Vector2(380f, 96f), new Vector2(1f, 0f));
        rt.GameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = 20f;
        });
        var b = rt.GameObject.AddComponent<Button>(b => b.Shortcut = key);
        b.OnClick.AddListener(onClick);
        Label(rt.GameObject, "Text", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(280f, 80f), new Vector2(0f, 0.5f), $"<b>{text}</b>", 38f, TextAlignment.MiddleLeft);
    }

    /// <summary>
    /// The child's pivot point lands on the parent's anchor point, shifted by pos. With both at (1,
    /// 0.5) and an x of -36, as for the coins, the right edge sits 36 inside the parent's.
    /// </summary>
    private static RectTransform Rect(GameObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2 pivot)
    {
        var go = parent.CreateChild(name);
        return go.AddComponent<RectTransform>().Place(anchor, pos, size, pivot);
    }

    private static void Icon(GameObject parent, string icon, Vector2 anchor, Vector2 pos, float size)
    {
        var rt = Rect(parent, icon, anchor, pos, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        rt.GameObject.AddComponent<Image>(i =>
        {
            i.Icon = icon;
            i.RaycastTarget = false;
        });
    }

    private static void Label(GameObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2 pivot, string text, float fontSize, TextAlignment align, Color? color = null)
    {
        var rt = Rect(parent, name, anchor, pos, size, pivot);
        rt.GameObject.AddComponent<DoorDuty.Engine.UI.Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.Alignment = align;
            // White suits the dark panels; a label on the pale rules panel has to pass a dark
            // colour, as Rule does.
            t.Color = color ?? Color.White;
        });
    }
}
