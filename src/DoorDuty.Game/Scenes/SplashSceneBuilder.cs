/*
 * Fills an empty scene with a fixed card: the sound controller first, then a camera, a canvas of
 * centred artwork and text, and last the script object that carries the flow onward.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Content;
using DoorDuty.Game.Content.Sounds;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes;

/// <summary>The title card shown at launch; its script opens the main menu after 5 s.</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        // The sound controller starts here and lives through every later scene.
        SoundControllerBuilder.Build(scene);
        var cam = scene.CreateObject("Main Camera");
        // Same colour as the canvas backdrop below; change both together, or the two layers stop
        // matching.
        cam.AddComponent<Camera>().Background = Color.FromBytes(12, 18, 32);

        var canvas = UiFactory.Canvas(scene, "SplashCanvas", 0);
        UiFactory.Backdrop(canvas, "Background", Color.FromBytes(12, 18, 32));
        // Offsets count downwards from the screen's centre, so the badge at -170 sits above the
        // title at 10 and the tagline at 130 below it.
        UiFactory.Image(canvas, "Badge", UiFactory.Center, new Vector2(0f, -170f), new Vector2(180f, 180f), UiFactory.Gold, IconNames.RuleBriefcase, 90f);
        UiFactory.Label(canvas, "Title", UiFactory.Center, new Vector2(0f, 10f), new Vector2(1400f, 170f), "DOOR DUTY", 150f, TextAlignment.MiddleCenter, true, Color.White);
        UiFactory.Label(canvas, "Tagline", UiFactory.Center, new Vector2(0f, 130f), new Vector2(1400f, 70f), Texts.Get("menu.tagline"), 44f, TextAlignment.MiddleCenter, false, UiFactory.Gold);
        UiFactory.Label(canvas, "Studio", UiFactory.BottomCenter, new Vector2(0f, -50f), new Vector2(800f, 50f), Texts.Get("splash.studio"), 30f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.6f), UiFactory.BottomCenter);

        // The script is handed no references to the elements above.
        scene.CreateObject("SplashScene").AddComponent<SplashScene>();
    }
}
