/*
 * Registers two templates for the star rating dialog, which share one Build method and differ by
 * its portrait flag. Build sets up the canvas and panel, then adds a
 * NativeAndroidRateDialogListener and hands it the title, stars, final panel and buttons. Clicks
 * and shortcuts raise the click cue and then call that listener, which decides what happens next.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The star rating dialog's two layouts, registered as resources: a wide one for landscape windows and a tall one
/// for portrait. Both own the input while they show; stars answer to clicks and 1-5 (the host draws each star's key), rate
/// to Enter, later to Esc.
/// </summary>
public static class RateDialogBuilder
{
    /// <summary>Registers both layouts under the names the rating side loads.</summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // The registered names come from PluginCallbacksTest's constants, so registration and
        // lookup share one spelling. Each callback fixes the portrait flag and builds on the root
        // it is given.
        runtime.Resources.Register(PluginCallbacksTest.LandscapeDialog, new Template(PluginCallbacksTest.LandscapeDialog, root => Build(root, portrait: false)));
        runtime.Resources.Register(PluginCallbacksTest.PortraitDialog, new Template(PluginCallbacksTest.PortraitDialog, root => Build(root, portrait: true)));
    }

    /// <summary>
    /// Fills an empty root with the dialog. Every size and offset that depends on the layout is
    /// chosen by the flag, so a change to one branch leaves the other layout as it was.
    /// </summary>
    private static void Build(GameObject root, bool portrait)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>(c =>
        {
            c.SortOrder = 80;
            c.Modal = true;
        });
        Backdrop(root, "Dim", Dim);

        var size = portrait ? new Vector2(1500f, 1500f) : new Vector2(1180f, 760f);
        var panel = Element(root, "Panel", Center, Vector2.Zero, size);
        Backdrop(panel, "Face", PanelSolid, 0f, 40f);

        var title = Label(panel, "Title", TopCenter, new Vector2(0f, 56f), new Vector2(size.X - 80f, 90f), string.Empty, portrait ? 84f : 68f, TextAlignment.MiddleCenter, true, Gold);
        Label(panel, "Question", TopCenter, new Vector2(0f, portrait ? 170f : 140f), new Vector2(size.X - 80f, 60f), Texts.Get("rate.question"), portrait ? 46f : 38f);

        // Created before the stars and buttons because their handlers capture it. The title is
        // made empty and passed on here, while the question's text is set above.
        var dialog = root.AddComponent<NativeAndroidRateDialogListener>();
        dialog.title = title;
        dialog.activeStar = IconNames.StarActive;
        dialog.passiveStar = IconNames.StarPassive;

        var starSize = portrait ? 210f : 150f;
        // A step is a star plus its gap: 150 + 36 = 186 in landscape, 210 + 48 = 258 in portrait.
        // Five steps make the row 930 or 1290 wide, inside panels of 1180 and 1500.
        var step = starSize + (portrait ? 48f : 36f);
        var row = Element(panel, "Stars", TopCenter, new Vector2(0f, portrait ? 330f : 270f), new Vector2(step * 5f, starSize), TopCenter);
        var stars = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            // Half the gap goes before each star, which centres the five in the row. In landscape
            // they start at 18, 204, 390, 576 and 762; the last ends at 912, leaving 18 on the
            // right too.
            var x = (step * i) + ((step - starSize) / 2f);
            // Objects are named "0" to "4" while their keys run from 1 to 5, so star "0" answers
            // to 1. The invariant culture keeps the names the same in any locale.
            var star = Image(row, i.ToString(System.Globalization.CultureInfo.InvariantCulture), TopLeft, new Vector2(x, 0f), new Vector2(starSize, starSize), Color.White, IconNames.StarPassive);
            star.RaycastTarget = true;

            // Round, so the pointer's hover glow sits behind the star as a soft disc rather than a grey square.
            star.CornerRadius = starSize / 2f;
            var button = star.GameObject.AddComponent<Button>();
            button.Shortcut = Key.Digit1 + i;

            // Each star's number sits on the star it names.
            button.BadgeOnFace = true;
            // Declared inside the loop, so each handler passes its own star to the listener.
            var starObject = star.GameObject;
            button.OnClick.AddListener(() =>
            {
                // The cue is raised before the listener is called, so it goes out whatever the
                // call then does to the dialog.
                GameEvents.Of(dialog.Runtime).RaiseCue(GameCue.Click);
                dialog.starsClicked(starObject);
            });
            stars[i] = star;
        }

        dialog.stars = stars;

        // Sits between the stars and the buttons. In landscape the stars end at 420, this panel
        // takes 470 to 540 and the buttons start at 590; in portrait the figures are 540, 640 to
        // 790 and 1110.
        var finalY = portrait ? 640f : 470f;
        var final = Element(panel, "FinalPanel", TopCenter, new Vector2(0f, finalY), new Vector2(size.X - 120f, portrait ? 150f : 70f), TopCenter);
        Backdrop(final, "Face", Accept.WithAlpha(0.25f), 0f, 20f).RaycastTarget = false;
        Label(final, "Text", Center, Vector2.Zero, new Vector2(size.X - 160f, portrait ? 140f : 64f), portrait ? Texts.Get("rate.thanksPortrait") : Texts.Get("rate.thanks"), portrait ? 44f : 34f, TextAlignment.MiddleCenter, true);
        dialog.finalPanel = final;

        // Portrait stacks two wide buttons, rate above later, with 240 - 60 - 150 = 30 between
        // them. Landscape sets them side by side: centres 230 either side of the middle and widths
        // of 400 leave a gap of 60.
        var buttonSize = portrait ? new Vector2(size.X - 240f, 150f) : new Vector2(400f, 110f);
        var rateAt = portrait ? new Vector2(0f, -240f) : new Vector2(-230f, -60f);
        var laterAt = portrait ? new Vector2(0f, -60f) : new Vector2(230f, -60f);
        dialog.rateButton = KeyButton(panel, "RateButton", BottomCenter, rateAt, buttonSize, Texts.Get("rate.rate"), Key.Enter, Accept, () =>
        {
            GameEvents.Of(dialog.Runtime).RaiseCue(GameCue.Click);
            dialog.rateInStoreClicked();
        }, fontSize: portrait ? 56f : 44f, pivot: BottomCenter);
        dialog.exitButton = KeyButton(panel, "LaterButton", BottomCenter, laterAt, buttonSize, Texts.Get("rate.later"), Key.Escape, Neutral, () =>
        {
            GameEvents.Of(dialog.Runtime).RaiseCue(GameCue.Click);
            dialog.laterBtnClicked();
        }, fontSize: portrait ? 56f : 44f, pivot: BottomCenter);
    }
}
