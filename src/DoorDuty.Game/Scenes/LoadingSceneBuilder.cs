/*
 * Builds the loading scene from code: a camera, a canvas with a backdrop, title and loading
 * caption, a track with its fill, and one tip. A last object then carries LoadingProgressBar,
 * which gets the fill made here and writes its FillAmount on each update, and LoadingScene. The
 * bar only draws the wait: it tells LoadingScene nothing when it is full.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Content;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes;

/// <summary>The loading screen between the menu and gameplay: a title, a tip and a bar that fills over the 5 s wait.</summary>
public static class LoadingSceneBuilder
{
    private static readonly string[] Tips =
    [
        "loading.tipScanner",
        "loading.tipThermometer",
        "loading.tipRules",
        "loading.tipClock",
    ];

    public static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.AddComponent<Camera>().Background = Color.FromBytes(12, 18, 32);

        var canvas = UiFactory.Canvas(scene, "LoadingCanvas", 0);
        UiFactory.Backdrop(canvas, "Background", Color.FromBytes(12, 18, 32));
        UiFactory.Label(canvas, "Title", UiFactory.Center, new Vector2(0f, -140f), new Vector2(1400f, 140f), "DOOR DUTY", 110f, TextAlignment.MiddleCenter, true, Color.White);
        UiFactory.Label(canvas, "Loading", UiFactory.Center, new Vector2(0f, 10f), new Vector2(1000f, 70f), Texts.Get("loading.title"), 48f, TextAlignment.MiddleCenter, true, UiFactory.Gold);

        var track = UiFactory.Image(canvas, "ProgressTrack", UiFactory.Center, new Vector2(0f, 110f), new Vector2(1000f, 44f), new Color(1f, 1f, 1f, 0.15f), radius: 22f);
        // Same 1000 × 44 as the track and held at its left middle, so a FillAmount of 1 covers the
        // track exactly.
        var fill = UiFactory.Image(track.GameObject, "ProgressFill", UiFactory.MiddleLeft, Vector2.Zero, new Vector2(1000f, 44f), UiFactory.Gold, radius: 22f, pivot: UiFactory.MiddleLeft);
        fill.FillAmount = 0f;

        // The upper bound follows Tips.Length, so a new tip needs only its key in Tips and a text
        // for that key.
        var tip = Texts.Get(Tips[scene.Runtime.Random.Range(0, Tips.Length)]);
        UiFactory.Label(canvas, "Tip", UiFactory.BottomCenter, new Vector2(0f, -80f), new Vector2(1600f, 60f), tip, 36f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.8f), UiFactory.BottomCenter);

        var script = scene.CreateObject("LoadingScene");
        script.AddComponent<LoadingProgressBar>().fill = fill;
        script.AddComponent<LoadingScene>();
    }
}
