/*
 * Checks that SafeAreaFitter turns the screen's safe area into anchors on its panel's
 * RectTransform. The screen is set first, then a ScenarioRunner advances frames, since the results
 * are read after a frame has run. One test follows a panel under a Canvas through two window
 * sizes, and the other gives a safe area that misses the screen.
 */
using System.Numerics;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.UI;

namespace DoorDuty.Engine.Tests.Helpers;

public sealed class SafeAreaFitterTests
{
    [Fact]
    public void The_panel_follows_the_safe_area_at_each_window_size_and_only_when_the_screen_changes()
    {
        var runtime = new Runtime();
        runtime.Screen.SetSize(1280, 720);
        var canvas = runtime.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var panel = canvas.CreateChild("panel");
        var rect = panel.AddComponent<RectTransform>();
        // The panel starts centred, offset and with a fixed size, so the zeros and full anchors
        // asserted below can come only from the fitter.
        rect.Place(new Vector2(0.5f), new Vector2(10, 10), new Vector2(300, 200));
        var fitter = panel.AddComponent<SafeAreaFitter>();
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(1);

        // The whole 1280 x 720 window: the canvas is the reference space at 2/3 scale.
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
        Assert.Equal(Vector2.Zero, rect.SizeDelta);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        AssertNear(new Vector2(1920, 1080), fitter.CanvasSize);
        AssertNear(new Vector2(1920, 1080), fitter.CanvasSafeArea.Size);

        // Nothing changes on the screen: the fitter leaves the panel alone.
        rect.AnchorMin = new Vector2(0.3f, 0.3f);
        runner.RunFrames(3);
        Assert.Equal(new Vector2(0.3f, 0.3f), rect.AnchorMin);

        // A wide 2400 x 1080 phone with 120 px notches left and right: the canvas widens to 2400 x 1080 units.
        runtime.Screen.SetSize(2400, 1080, new Rect(120, 0, 2160, 1080));
        runner.RunFrames(1);
        AssertNear(new Vector2(0.05f, 0f), rect.AnchorMin);
        AssertNear(new Vector2(0.95f, 1f), rect.AnchorMax);
        AssertNear(new Vector2(2400, 1080), fitter.CanvasSize);
        Assert.Equal(120f, fitter.CanvasSafeArea.X, 3);
        Assert.Equal(2160f, fitter.CanvasSafeArea.Width, 3);
        Assert.Equal(1080f, fitter.CanvasSafeArea.Height, 3);
    }

    [Fact]
    public void A_safe_area_outside_the_screen_falls_back_to_the_whole_screen_with_a_warning()
    {
        var runtime = new Runtime();
        var rect = runtime.CreateObject("panel").AddComponent<RectTransform>();
        rect.GameObject.AddComponent<SafeAreaFitter>();
        // The area begins at x = 900 on a screen 800 wide, so the two have no overlap to fit the
        // panel into.
        runtime.Screen.SetSize(800, 600, new Rect(900, 0, 100, 600));

        new ScenarioRunner(runtime).RunFrames(1);

        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
        Assert.True(runtime.Log.Contains("lies outside the 800x600 screen", LogLevel.Warning));
    }

    /// <summary>
    /// The scaled sizes and fractions carry float rounding, so they are compared by distance rather
    /// than for equality.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
