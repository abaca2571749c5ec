/*
 * Gives UI tests a runtime with a fixed seed and a screen size set before any canvas exists. Tests
 * build a tree with Canvas, Element and ButtonAt, then either lay it out through Ui or step whole
 * frames with Frame and Click. The instance members share one Runtime, while Element and ButtonAt
 * work from the parent they are given.
 */
using System.Numerics;
using DoorDuty.Engine.UI;

namespace DoorDuty.Engine.Tests.UI;

/// <summary>A runtime with a window size and helpers to build canvases and elements.</summary>
public sealed class UiFixture
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 7 });
        Runtime.Screen.SetSize(width, height);
    }

    public Runtime Runtime { get; }

    public UiSystem Ui => UiSystem.For(Runtime);

    public GameObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = Runtime.CreateObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return go;
    }

    public static RectTransform Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = parent.CreateChild(name);
        return go.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
    }

    public static Button ButtonAt(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        // Anchor and pivot are both zero, so position is the button's top-left corner measured
        // from the parent's top-left.
        var rt = Element(parent, name, Vector2.Zero, position, size, Vector2.Zero);
        rt.GameObject.AddComponent<Image>();
        return rt.GameObject.AddComponent<Button>();
    }

    /// <summary>Moves the pointer, presses and releases it within one frame, and steps that frame.</summary>
    public void Click(Vector2 pixels)
    {
        // BeginFrame comes before the press so that both pointer events belong to the frame Step
        // then runs.
        Runtime.Input.BeginFrame();
        Runtime.Input.PointerPosition = pixels;
        Runtime.Input.PressPointer();
        Runtime.Input.ReleasePointer();
        Runtime.Step(1f / 60f);
    }

    public void Frame()
    {
        Runtime.Input.BeginFrame();
        Runtime.Step(1f / 60f);
    }
}
