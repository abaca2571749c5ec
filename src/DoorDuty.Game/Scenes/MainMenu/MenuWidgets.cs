using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes.MainMenu;

/// <summary>The menu's own interface pieces, on top of the game's common ones.</summary>
public static class MenuWidgets
{
    /// <summary>
    /// A dialog over the whole screen: a dim backdrop that keeps clicks from the panel behind, and a framed window
    /// with a title. It slides in from a screen edge each time it opens (unless <paramref name="slides"/> is false).
    /// Returns the window to fill.
    /// </summary>
    public static GameObject Dialog(GameObject canvas, string name, Vector2 windowSize, string title, out GameObject dialog, bool slides = true)
    {
        dialog = Stretched(canvas, name);
        if (slides)
        {
            dialog.AddComponent<DialogAnimation>();
        }

        // The dim layer reaches far past the screen on every side, so it still covers all of it while the dialog
        // slides in from an edge (a layer only screen-sized would leave the side it comes from undimmed).
        var dim = Stretched(dialog, "Dim", margin: -4000f).AddComponent<Image>();
        dim.Color = Dim;

        var window = Element(dialog, "Window", Center, Vector2.Zero, windowSize, Center);
        var bg = window.AddComponent<Image>();
        bg.Color = PanelSolid;
        bg.CornerRadius = 28f;
        Label(window, "Title", TopCenter, new Vector2(0f, 28f), new Vector2(windowSize.X - 80f, 80f), title, 58f, TextAlignment.MiddleCenter, true, Gold, TopCenter);
        dialog.SetActive(false);
        return window;
    }

    /// <summary>A button with a caption, a key cap when it has a key, and a turn when it is shown.</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, Key key, Color face, Action onClick, string? icon = null, float fontSize = 40f, bool spin = false)
    {
        // The host draws the key's badge on a button that has a shortcut, so none is added here.
        var go = Element(parent, name, anchor, position, size, anchor);
        var image = go.AddComponent<Image>();
        image.Color = face;
        image.CornerRadius = 18f;
        var button = go.AddComponent<Button>();
        button.Shortcut = key;
        button.OnClick.AddListener(onClick);
        var captionLeft = 0f;
        if (icon is not null)
        {
            Image(go, "Icon", MiddleLeft, new Vector2(20f, 0f), new Vector2(size.Y - 36f, size.Y - 36f), Color.White, icon, 0f, MiddleLeft);
            captionLeft = size.Y - 20f;
        }

        Label(go, "Caption", MiddleLeft, new Vector2(captionLeft, 0f), new Vector2(size.X - captionLeft, size.Y), caption, fontSize, TextAlignment.MiddleCenter, true, pivot: MiddleLeft);

        if (spin)
        {
            button.GameObject.AddComponent<ButtonAnimation>();
        }

        return button;
    }

    /// <summary>
    /// A settings switch: a round button showing the on or off picture, with its name beside it and under the name
    /// the word for its state (the picture showing <paramref name="onPicture"/> is "ON").
    /// </summary>
    public static Image Switch(GameObject parent, string name, Vector2 position, string caption, Key key, Action onClick, string? onPicture = null)
    {
        var row = Element(parent, name, TopLeft, position, new Vector2(520f, 110f), TopLeft);
        var face = Element(row, "Button", MiddleLeft, Vector2.Zero, new Vector2(110f, 110f), MiddleLeft);
        var faceImage = face.AddComponent<Image>();
        faceImage.Color = ActionBlue;
        faceImage.CornerRadius = 55f;
        var button = face.AddComponent<Button>();
        button.Shortcut = key;
        button.OnClick.AddListener(onClick);
        var picture = Image(face, "Picture", Center, Vector2.Zero, new Vector2(76f, 76f), Color.White);
        if (onPicture is null)
        {
            Label(row, "Caption", MiddleLeft, new Vector2(140f, 0f), new Vector2(360f, 80f), caption, 40f, TextAlignment.MiddleLeft, true, pivot: MiddleLeft);
            return picture;
        }

        Label(row, "Caption", MiddleLeft, new Vector2(140f, -20f), new Vector2(360f, 56f), caption, 40f, TextAlignment.MiddleLeft, true, pivot: MiddleLeft);
        var word = Label(row, "State", MiddleLeft, new Vector2(140f, 26f), new Vector2(360f, 40f), Texts.Get("common.off"), 30f, TextAlignment.MiddleLeft, true, pivot: MiddleLeft);
        row.AddComponent<SwitchLook>(l =>
        {
            l.picture = picture;
            l.onPicture = onPicture;
            l.word = word;
        });
        return picture;
    }

    /// <summary>How far one press of a slider's − or + key moves it.</summary>
    public const float SliderStep = 0.1f;

    /// <summary>A labelled slider from 0 to 1, with − and + buttons on keys of their own.</summary>
    public static Slider SliderRow(GameObject parent, string name, Vector2 position, string caption, Action<float> onChanged, Key down = Key.None, Key up = Key.None)
    {
        var row = Element(parent, name, TopLeft, position, new Vector2(760f, 90f), TopLeft);
        Label(row, "Caption", MiddleLeft, Vector2.Zero, new Vector2(300f, 80f), caption, 36f, TextAlignment.MiddleLeft, false, pivot: MiddleLeft);
        var track = Element(row, "Slider", MiddleLeft, new Vector2(390f, 0f), new Vector2(290f, 44f), MiddleLeft);
        var image = track.AddComponent<Image>();
        image.Color = RowBackground;
        image.CornerRadius = 22f;
        var slider = track.AddComponent<Slider>();
        slider.FillColor = Gold;
        slider.OnValueChanged.AddListener(onChanged);
        SignButton(row, "Less", new Vector2(310f, 0f), "−", down, () => slider.Value -= SliderStep);
        SignButton(row, "More", new Vector2(696f, 0f), "+", up, () => slider.Value += SliderStep);
        return slider;
    }

    // A small square button with a sign on it: the host puts its key cap outside it, by its corner.
    private static void SignButton(GameObject row, string name, Vector2 position, string sign, Key key, Action onClick)
    {
        var go = Element(row, name, MiddleLeft, position, new Vector2(64f, 64f), MiddleLeft);
        var image = go.AddComponent<Image>();
        image.Color = Neutral;
        image.CornerRadius = 18f;
        var button = go.AddComponent<Button>();
        button.Shortcut = key;
        button.OnClick.AddListener(onClick);
        Label(go, "Sign", Center, Vector2.Zero, new Vector2(64f, 64f), sign, 40f, TextAlignment.MiddleCenter, true);
    }

    /// <summary>A labelled slide switch: a track that turns green with its knob to the right, and the word ON or OFF.</summary>
    public static Toggle ToggleRow(GameObject parent, string name, Vector2 position, string caption, Action<bool> onChanged, Key key = Key.None)
    {
        const float trackWidth = 112f;
        const float knobSize = 48f;
        var row = Element(parent, name, TopLeft, position, new Vector2(760f, 80f), TopLeft);
        var box = Element(row, "Toggle", MiddleLeft, Vector2.Zero, new Vector2(trackWidth, 60f), MiddleLeft);
        var image = box.AddComponent<Image>();
        image.Color = Neutral;
        image.CornerRadius = 30f;
        var toggle = box.AddComponent<Toggle>();

        // The knob and the word say the state; the host's check mark is not wanted over them.
        toggle.CheckColor = Color.Clear;
        toggle.OnValueChanged.AddListener(onChanged);
        var knob = Image(box, "Knob", MiddleLeft, new Vector2(6f, 0f), new Vector2(knobSize, knobSize), Color.White, radius: knobSize * 0.5f, pivot: MiddleLeft);
        var word = Label(row, "State", MiddleLeft, new Vector2(trackWidth + 14f, 0f), new Vector2(80f, 60f), Texts.Get("common.off"), 30f, TextAlignment.MiddleLeft, true, pivot: MiddleLeft);
        Label(row, "Caption", MiddleLeft, new Vector2(trackWidth + 116f, 0f), new Vector2(524f, 70f), caption, 36f, TextAlignment.MiddleLeft, false, pivot: MiddleLeft);
        row.AddComponent<SwitchLook>(l =>
        {
            l.toggle = toggle;
            l.word = word;
            l.track = image;
            l.knob = knob.GetComponent<RectTransform>();
            l.knobOffX = 6f;
            l.knobOnX = trackWidth - knobSize - 6f;
            l.onColor = Accept;
            l.offColor = Neutral;
        });
        if (key != Key.None)
        {
            // The key's badge sits on the switch; a click there flips it as before.
            var keyed = Element(box, "Key", Center, Vector2.Zero, new Vector2(trackWidth, 60f));
            keyed.AddComponent<Image>().Color = Color.Clear;
            var press = keyed.AddComponent<Button>();
            press.Shortcut = key;
            press.OnClick.AddListener(() => toggle.Press());
        }

        return toggle;
    }

    /// <summary>A labelled choice: a button showing the value chosen, which turns to the next one when pressed. Answers the value's label.</summary>
    public static Text ChoiceRow(GameObject parent, string name, Vector2 position, string caption, Key key, Action onClick)
    {
        var row = Element(parent, name, TopLeft, position, new Vector2(760f, 90f), TopLeft);
        Label(row, "Caption", MiddleLeft, Vector2.Zero, new Vector2(300f, 80f), caption, 36f, TextAlignment.MiddleLeft, false, pivot: MiddleLeft);
        var button = Button(row, "Choice_Button", MiddleLeft, new Vector2(310f, 0f), new Vector2(450f, 84f), string.Empty, key, ActionBlue, onClick, fontSize: 36f);
        return button.GetComponentInChildren<Text>(true)!;
    }

    /// <summary>The coin balance: a coin and its number.</summary>
    public static Text CoinCounter(GameObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var box = Element(parent, name, anchor, position, new Vector2(300f, 90f), anchor);
        var bg = box.AddComponent<Image>();
        bg.Color = Panel;
        bg.CornerRadius = 45f;
        Image(box, "Coin", MiddleLeft, new Vector2(14f, 0f), new Vector2(66f, 66f), Color.White, IconNames.Coin, 0f, MiddleLeft);
        return Label(box, "Coins", MiddleLeft, new Vector2(96f, 0f), new Vector2(190f, 80f), "0", 50f, TextAlignment.MiddleLeft, true, Gold, MiddleLeft);
    }
}
