/*
 * Checks where the little cap showing a button's key is placed. The first two tests call
 * KeyCapPlacement.Place with bare rectangles and test the result against the button's corner, a
 * caption and the window's edges. The last builds the game's real rating dialog at several window
 * sizes, lets one step lay it out, and derives each star's cap from its screen rectangle. Px and
 * Centre carry the engine's rectangles over to Raylib's and to points that can be compared.
 */
using System.Reflection;
using DoorDuty.Desktop.UI;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Scenes;
using Raylib_cs;

namespace DoorDuty.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class KeyCapPlacementTests
{
    /// <summary>
    /// Spans x from 100 to 300 and y from 100 to 180, so its top right corner, where the cap
    /// belongs, is at (300, 100).
    /// </summary>
    private static readonly Rectangle Button = new(100f, 100f, 200f, 80f);

    [Theory]
    // A square button with nothing in its corner keeps the cap inside that corner.
    [InlineData(false, 0f, 0f, 0f, 0f, true)]
    // A caption reaching into the corner pushes the cap off the button's face.
    [InlineData(false, 120f, 104f, 176f, 30f, false)]
    // A round face's corner lies outside the face: the cap always hangs off it.
    [InlineData(true, 0f, 0f, 0f, 0f, false)]
    public void Cap_keeps_clear_of_what_it_must_not_cover(bool round, float x, float y, float w, float h, bool inside)
    {
        // A width of 0 stands for no caption. The one given spans x 120 to 296 and y 104 to 134,
        // which leaves no room for a 40 by 26 cap in the corner.
        Rectangle[] clear = w > 0f ? [new Rectangle(x, y, w, h)] : [];
        var cap = KeyCapPlacement.Place(Button, 40f, 26f, round, clear, 1280f, 720f);

        // Inside means not above the top edge and not past the right edge; the other two edges are
        // not looked at.
        Assert.Equal(inside, cap.Y >= Button.Y && cap.X + cap.Width <= Button.X + Button.Width);
        foreach (var r in clear)
        {
            Assert.False(cap.X < r.X + r.Width && r.X < cap.X + cap.Width && cap.Y < r.Y + r.Height && r.Y < cap.Y + cap.Height);
        }
    }

    [Fact]
    public void Cap_stays_inside_the_window()
    {
        // A round button in the window's top right corner is the hardest case: its cap would hang
        // off the face, and here that leads out of the window at the top and right.
        var atTop = new Rectangle(1180f, 0f, 100f, 100f);
        var cap = KeyCapPlacement.Place(atTop, 40f, 26f, true, [], 1280f, 720f);

        Assert.True(cap.X >= 0f && cap.Y >= 0f && cap.X + cap.Width <= 1280f && cap.Y + cap.Height <= 720f);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Each_rating_star_wears_its_own_key_on_it_nearer_to_it_than_to_any_other_star(int w, int h)
    {
        // Static fields outlive a single test, so each type's own parameterless ResetStatics runs
        // first, and each window size starts from the same state. Open generic types are skipped
        // because a method on them cannot be invoked.
        foreach (var type in typeof(PluginCallbacksTest).Assembly.GetTypes())
        {
            if (!type.ContainsGenericParameters &&
                type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { } reset)
            {
                reset.Invoke(null, null);
            }
        }

        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        // The size has to be set before the step below, which lays the dialog out for it; the
        // rectangles and the canvas scale are read after that.
        runtime.Screen.SetSize(w, h);
        var dialog = runtime.Instantiate(runtime.Resources.Load(PluginCallbacksTest.LandscapeDialog)!).GetComponent<NativeAndroidRateDialogListener>()!;
        runtime.Step(1f / 60f);

        var scale = dialog.stars[0].GetComponent<RectTransform>()!.Canvas!.Scale;
        var centres = dialog.stars.Select(s => Centre(Px(s.GetComponent<RectTransform>()!.ScreenRect))).ToArray();
        for (var i = 0; i < dialog.stars.Length; i++)
        {
            var star = dialog.stars[i];
            var px = Px(star.GetComponent<RectTransform>()!.ScreenRect);
            var button = star.GetComponent<Button>()!;
            Assert.True(button.BadgeOnFace, $"star {i + 1} keeps its key on its face");
            var size = KeyCapPlacement.TextSize(px, scale, CanvasPainter.MinTextUnits);
            // The cap is a square 1.3 times the text size, and no rectangles to avoid are passed,
            // because these stars carry the key on their face.
            var cap = KeyCapPlacement.Place(px, size * 1.3f, size * 1.3f, KeyCapPlacement.IsRound(button, px, scale), [], w, h);
            var at = Centre(cap);
            Assert.True(cap.X < px.X + px.Width && px.X < cap.X + cap.Width && cap.Y < px.Y + px.Height && px.Y < cap.Y + cap.Height, $"key {i + 1} at {at} touches its star at {px.X},{px.Y} ({w}x{h})");
            // Touching its own star is not enough where stars stand close: the cap's centre must
            // also be nearer to that star's centre than to the others, or a player could read the
            // key as a neighbour's.
            var nearest = Array.IndexOf(centres, centres.MinBy(c => System.Numerics.Vector2.Distance(c, at)));
            Assert.Equal(i, nearest);
        }
    }

    private static Rectangle Px(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static System.Numerics.Vector2 Centre(Rectangle r) => new(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
}
