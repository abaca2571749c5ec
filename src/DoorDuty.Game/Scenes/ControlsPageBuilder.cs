using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The Controls page of the settings: a table of every action with its key, its second key and its pad button on
/// the left; the stick's look speed and inversion, DEFAULTS and the line that says what moved on the right.
/// </summary>
public static class ControlsPageBuilder
{
    /// <summary>Height of one action's row.</summary>
    public const float RowHeight = 48f;

    private const float NameX = 70f;
    private const float NameWidth = 330f;
    private const float KeyX = 410f;
    private const float KeyWidth = 220f;
    private const float SecondX = 645f;
    private const float PadX = 880f;
    private const float PadWidth = 130f;
    private const float SideX = 1040f;
    private const float SideWidth = 390f;

    private static readonly Color Quiet = new(1f, 1f, 1f, 0.65f);

    /// <summary>Fills <paramref name="page"/> (a page of the settings window) from <paramref name="top"/> down.</summary>
    public static ControlsPage Build(GameObject page, float top)
    {
        ArgumentNullException.ThrowIfNull(page);
        var actions = ControlBindings.AllActions;
        var slots = new Button?[actions.Length * ControlBindings.Slots];
        var texts = new Text?[slots.Length];
        var controls = page.AddComponent<ControlsPage>();

        Head(page, "HeadAction", NameX, NameWidth, top, "controls.head.action", TextAlignment.MiddleLeft);
        Head(page, "HeadKey", KeyX, KeyWidth, top, "controls.head.key", TextAlignment.MiddleCenter);
        Head(page, "HeadSecond", SecondX, KeyWidth, top, "controls.head.second", TextAlignment.MiddleCenter);
        Head(page, "HeadPad", PadX, PadWidth, top, "controls.head.pad", TextAlignment.MiddleCenter);
        for (var i = 0; i < actions.Length; i++)
        {
            var action = actions[i];
            var y = top + 44f + (i * RowHeight);
            if (i % 2 == 0)
            {
                Image(page, "Stripe_" + action, TopLeft, new Vector2(NameX - 16f, y), new Vector2(PadX + PadWidth - NameX + 32f, RowHeight), RowBackground, radius: 10f, pivot: TopLeft)
                    .RaycastTarget = false;
            }

            Label(page, "Name_" + action, TopLeft, new Vector2(NameX, y), new Vector2(NameWidth, RowHeight), ControlsPage.ActionName(action), 28f, TextAlignment.MiddleLeft, true, pivot: TopLeft);
            for (var slot = 0; slot < ControlBindings.Slots; slot++)
            {
                var index = (i * ControlBindings.Slots) + slot;
                var x = slot == 0 ? KeyX : SecondX;
                var button = KeyButton(page, $"Key_{action}_{slot + 1}", TopLeft, new Vector2(x, y + 3f), new Vector2(KeyWidth, RowHeight - 6f), string.Empty, Key.None, slot == 0 ? ActionBlue : Neutral, () => controls.Listen(index), fontSize: 26f, pivot: TopLeft);
                slots[index] = button;
                texts[index] = button.Transform.Find("Caption")!.GameObject.GetComponent<Text>();
            }

            var pad = ControlBindings.PadFor(action);
            var padWord = pad != PadButton.None ? InputLabels.Of(pad) : Texts.Get("controls.padWalk");
            Label(page, "Pad_" + action, TopLeft, new Vector2(PadX, y), new Vector2(PadWidth, RowHeight), padWord, 26f, TextAlignment.MiddleCenter, true, Gold, TopLeft);
        }

        // The stick's look: a track with − and + beside it, then the inversion switch.
        Label(page, "PadSpeedCaption", TopLeft, new Vector2(SideX, top), new Vector2(SideWidth, 40f), Texts.Get("controls.padSpeed"), 28f, TextAlignment.MiddleLeft, false, Quiet, TopLeft);
        var track = Element(page, "PadSpeed", TopLeft, new Vector2(SideX + 76f, top + 56f), new Vector2(SideWidth - 152f, 40f), TopLeft);
        var image = track.AddComponent<Image>();
        image.Color = RowBackground;
        image.CornerRadius = 20f;
        var slider = track.AddComponent<Slider>();
        slider.FillColor = Gold;
        slider.OnValueChanged.AddListener(controls.SetPadSpeed);
        KeyButton(page, "PadSpeedLess", TopLeft, new Vector2(SideX, top + 48f), new Vector2(60f, 56f), "−", Key.None, Neutral, () => slider.Value -= 0.1f, fontSize: 36f, pivot: TopLeft);
        KeyButton(page, "PadSpeedMore", TopLeft, new Vector2(SideX + SideWidth - 60f, top + 48f), new Vector2(60f, 56f), "+", Key.None, Neutral, () => slider.Value += 0.1f, fontSize: 36f, pivot: TopLeft);
        var invert = KeyButton(page, "InvertPad", TopLeft, new Vector2(SideX, top + 124f), new Vector2(SideWidth, 64f), string.Empty, Key.None, Neutral, controls.ToggleInvertPad, fontSize: 28f, pivot: TopLeft);
        KeyButton(page, "Defaults", TopLeft, new Vector2(SideX, top + 208f), new Vector2(SideWidth, 72f), Texts.Get("controls.defaults"), Key.None, Reject, controls.RestoreDefaults, fontSize: 32f, pivot: TopLeft);
        var message = Label(page, "Message", TopLeft, new Vector2(SideX, top + 300f), new Vector2(SideWidth, 230f), string.Empty, 26f, TextAlignment.UpperLeft, false, Color.White.WithAlpha(0.9f), TopLeft);

        controls.slots = slots;
        controls.slotTexts = texts;
        controls.message = message;
        controls.padSpeed = slider;
        controls.invertPadText = invert.Transform.Find("Caption")!.GameObject.GetComponent<Text>();
        return controls;
    }

    private static void Head(GameObject page, string name, float x, float width, float top, string id, TextAlignment alignment) =>
        Label(page, name, TopLeft, new Vector2(x, top), new Vector2(width, 40f), Texts.Get(id), 24f, alignment, true, Quiet, TopLeft);
}
