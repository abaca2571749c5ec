/*
 * Checks the arithmetic of CanvasLayout without a window: how a window size becomes a scale and a
 * canvas, and how a RectTransform becomes a rectangle inside its parent.
 */
using System.Numerics;
using DoorDuty.Desktop.UI;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Desktop.Tests;

public class CanvasLayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 1920f, 1080f)]
    [InlineData(1280, 720, 0.6666667f, 1920f, 1080f)]
    [InlineData(1280, 1024, 0.6666667f, 1920f, 1536f)]
    [InlineData(2560, 1080, 1f, 2560f, 1080f)]
    public void The_reference_space_fits_whole_and_the_canvas_expands(int w, int h, float scale, float cw, float ch)
    {
        // The smaller of w / 1920 and h / 1080 wins: 1280 x 1024 gives 0.6667, so the canvas grows
        // to 1024 / 0.6667 = 1536 high.
        Assert.Equal(scale, CanvasLayout.Scale(w, h), 4);
        var root = CanvasLayout.Root(w, h);
        Assert.Equal(cw, root.Width, 1);
        Assert.Equal(ch, root.Height, 1);
    }

    [Fact]
    public void Fixed_size_elements_sit_at_their_anchor_with_their_pivot()
    {
        using var runtime = new Runtime();
        var rt = runtime.CreateObject("e").AddComponent<RectTransform>();
        rt.Place(new Vector2(1f, 0f), new Vector2(-30f, 150f), new Vector2(380f, 96f), new Vector2(1f, 0f));
        // Anchor and pivot both lie on the right edge, so the left side is 1510.
        Assert.Equal(new Rect(1920f - 30f - 380f, 150f, 380f, 96f), CanvasLayout.Place(rt, new Rect(0, 0, 1920, 1080)));
    }

    [Fact]
    public void Stretched_elements_follow_their_parent()
    {
        using var runtime = new Runtime();
        var rt = runtime.CreateObject("e").AddComponent<RectTransform>().Stretch(10f);
        // The inset comes off both sides: 100 + 10 = 110 and 200 - 20 = 180.
        Assert.Equal(new Rect(110f, 60f, 180f, 80f), CanvasLayout.Place(rt, new Rect(100, 50, 200, 100)));
    }
}
