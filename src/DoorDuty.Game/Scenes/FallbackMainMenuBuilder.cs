/*
 * Fills a scene with a camera, a title and two buttons over a plain backdrop. The FallbackMainMenu
 * component is created before the buttons, because they take its Play and Quit methods as their
 * click handlers.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Scenes;

/// <summary>Builds the plain start screen (<see cref="FallbackMainMenu"/>).</summary>
public static class FallbackMainMenuBuilder
{
    public static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.AddComponent<Camera>().Background = Color.FromBytes(12, 18, 32);

        var menu = scene.CreateObject("MainMenu").AddComponent<FallbackMainMenu>();
        var canvas = UiFactory.Canvas(scene, "MenuCanvas", 0);
        UiFactory.Backdrop(canvas, "Background", Color.FromBytes(12, 18, 32));
        UiFactory.Label(canvas, "Title", UiFactory.Center, new Vector2(0f, -220f), new Vector2(1400f, 160f), "DOOR DUTY", 140f, TextAlignment.MiddleCenter, true, Color.White);
        // Offsets run downwards from the centre: at y 20 and 120 tall this button spans -40 to 80,
        // and QUIT starts at 125.
        UiFactory.KeyButton(canvas, "PlayButton", UiFactory.Center, new Vector2(0f, 20f), new Vector2(520f, 120f), "PLAY", Key.Enter, UiFactory.Accept, menu.Play, fontSize: 54f);
        UiFactory.KeyButton(canvas, "QuitButton", UiFactory.Center, new Vector2(0f, 180f), new Vector2(520f, 110f), "QUIT", Key.Escape, UiFactory.Neutral, menu.Quit, fontSize: 46f);
    }
}
