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
/// The Controls page of the settings: a row for every action — its name, its key, its second key and its pad button —
/// each row a button on its number key; on the right the column a row's key moves (K), the stick's look speed and
/// inversion, DEFAULTS and the line that says what moved.
/// </summary>
public static class ControlsPageBuilder
{
    /// <summary>Height of one action's row.</summary>
    public const float RowHeight = 48f;

    private const float RowX = 54f;
    private const float NameX = 16f;
    private const float NameWidth = 330f;
    private const float KeyX = 356f;
    private const float KeyWidth = 200f;
    private const float SecondX = 572f;
    private const float PadX = 788f;
    private const float PadWidth = 120f;
    private const float RowWidth = 1000f;
    private const float SideX = 1110f;
    private const float SideWidth = 330f;

    private static readonly Color Quiet = new(1f, 1f, 1f, 0.65f);
    private static readonly Color Cell = new(1f, 1f, 1f, 0.14f);

    /// <summary>Fills <paramref name="page"/> (a page of the settings window) from <paramref name="top"/> down.</summary>
    public static ControlsPage Build(GameObject page, float top)
    {
        ArgumentNullException.ThrowIfNull(page);
        var actions = ControlBindings.AllActions;
        var texts = new Text?[actions.Length * ControlBindings.Slots];

        // Built switched off, so the page reads the keys and settings once all of it is in place.
        var shown = page.ActiveSelf;
        page.SetActive(false);
        var controls = page.AddComponent<ControlsPage>();

        Head(page, "HeadAction", RowX + NameX, NameWidth, top, "controls.head.action", TextAlignment.MiddleLeft);
        Head(page, "HeadKey", RowX + KeyX, KeyWidth, top, "controls.head.key", TextAlignment.MiddleCenter);
        Head(page, "HeadSecond", RowX + SecondX, KeyWidth, top, "controls.head.second", TextAlignment.MiddleCenter);
        Head(page, "HeadPad", RowX + PadX, PadWidth, top, "controls.head.pad", TextAlignment.MiddleCenter);
        for (var i = 0; i < actions.Length; i++)
        {
            var action = actions[i];
            var row = i;
            var y = top + 44f + (i * RowHeight);
            var button = KeyButton(page, "Row_" + action, TopLeft, new Vector2(RowX, y + 2f), new Vector2(RowWidth, RowHeight - 4f), string.Empty, RowKey(i), i % 2 == 0 ? Neutral : Neutral.WithAlpha(0.8f), () => controls.ListenRow(row), fontSize: 26f, pivot: TopLeft);
            var go = button.GameObject;
            go.GetComponent<Image>()!.CornerRadius = 10f;
            go.Transform.Find("Caption")!.GameObject.SetActive(false);
            Label(go, "Name", MiddleLeft, new Vector2(NameX, 0f), new Vector2(NameWidth, RowHeight - 4f), ControlsPage.ActionName(action), 28f, TextAlignment.MiddleLeft, true, pivot: MiddleLeft);
            for (var slot = 0; slot < ControlBindings.Slots; slot++)
            {
                var column = slot;
                var face = Image(go, "Key" + (slot + 1), MiddleLeft, new Vector2(slot == 0 ? KeyX : SecondX, 0f), new Vector2(KeyWidth, RowHeight - 12f), slot == 0 ? ActionBlue : Cell, radius: 8f, pivot: MiddleLeft);

                // The cell takes the click's press, so the row knows which of its keys was clicked.
                face.RaycastTarget = true;
                var cell = face.GameObject;
                cell.AddComponent<ControlsCell>(c =>
                {
                    c.page = controls;
                    c.column = column;
                });
                texts[(i * ControlBindings.Slots) + slot] = Label(cell, "Text", Center, Vector2.Zero, new Vector2(KeyWidth, RowHeight - 12f), string.Empty, 26f, TextAlignment.MiddleCenter, true);
            }

            var pad = ControlBindings.PadFor(action);
            var padWord = pad != PadButton.None ? InputLabels.Of(pad) : Texts.Get("controls.padWalk");
            Label(go, "Pad", MiddleLeft, new Vector2(PadX, 0f), new Vector2(PadWidth, RowHeight - 4f), padWord, 26f, TextAlignment.MiddleCenter, true, Gold, MiddleLeft);
        }

        // Which key of a row its number moves.
        var columnSwitch = KeyButton(page, "Column", TopLeft, new Vector2(SideX, top), new Vector2(SideWidth, 64f), string.Empty, Key.K, ActionBlue, controls.FlipColumn, fontSize: 26f, pivot: TopLeft);

        // The stick's look: a caption with − and + at its end, the track under it, then the inversion switch.
        Label(page, "PadSpeedCaption", TopLeft, new Vector2(SideX, top + 108f), new Vector2(SideWidth - 150f, 48f), Texts.Get("controls.padSpeed"), 26f, TextAlignment.MiddleLeft, false, Quiet, TopLeft);
        var track = Element(page, "PadSpeed", TopLeft, new Vector2(SideX, top + 168f), new Vector2(SideWidth, 36f), TopLeft);
        var image = track.AddComponent<Image>();
        image.Color = RowBackground;
        image.CornerRadius = 20f;
        var slider = track.AddComponent<Slider>();
        slider.FillColor = Gold;
        slider.OnValueChanged.AddListener(controls.SetPadSpeed);
        Sign(page, "PadSpeedLess", new Vector2(SideX + SideWidth - 150f, top + 108f), "−", Key.Left, () => slider.Value -= 0.1f);
        Sign(page, "PadSpeedMore", new Vector2(SideX + SideWidth - 66f, top + 108f), "+", Key.Right, () => slider.Value += 0.1f);
        var invert = KeyButton(page, "InvertPad", TopLeft, new Vector2(SideX, top + 226f), new Vector2(SideWidth, 64f), string.Empty, Key.I, Neutral, controls.ToggleInvertPad, fontSize: 26f, pivot: TopLeft);
        KeyButton(page, "Defaults", TopLeft, new Vector2(SideX, top + 306f), new Vector2(SideWidth, 64f), Texts.Get("controls.defaults"), Key.D, Reject, controls.RestoreDefaults, fontSize: 30f, pivot: TopLeft);
        var message = Label(page, "Message", TopLeft, new Vector2(SideX, top + 384f), new Vector2(SideWidth, 170f), string.Empty, 24f, TextAlignment.UpperLeft, false, Color.White.WithAlpha(0.9f), TopLeft);

        controls.slotTexts = texts;
        controls.message = message;
        controls.padSpeed = slider;
        controls.invertPadText = invert.Transform.Find("Caption")!.GameObject.GetComponent<Text>();
        controls.columnText = columnSwitch.Transform.Find("Caption")!.GameObject.GetComponent<Text>();
        page.SetActive(shown);
        return controls;
    }

    /// <summary>The number key of a row: 1 to 9, then 0 for the tenth.</summary>
    public static Key RowKey(int row) => row switch
    {
        < 9 => Key.Digit1 + row,
        9 => Key.Digit0,
        _ => Key.None,
    };

    // A small square button with a sign on it; the host puts its key cap by its corner.
    private static void Sign(GameObject page, string name, Vector2 position, string sign, Key key, Action onClick)
    {
        var go = Element(page, name, TopLeft, position, new Vector2(56f, 48f), TopLeft);
        var image = go.AddComponent<Image>();
        image.Color = Neutral;
        image.CornerRadius = 16f;
        var button = go.AddComponent<Button>();
        button.Shortcut = key;
        button.OnClick.AddListener(onClick);
        Label(go, "Sign", Center, Vector2.Zero, new Vector2(56f, 48f), sign, 34f, TextAlignment.MiddleCenter, true);
    }

    private static void Head(GameObject page, string name, float x, float width, float top, string id, TextAlignment alignment) =>
        Label(page, name, TopLeft, new Vector2(x, top), new Vector2(width, 40f), Texts.Get(id), 24f, alignment, true, Quiet, TopLeft);
}
