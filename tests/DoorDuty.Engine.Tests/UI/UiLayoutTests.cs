/*
 * Pins down where the UI layout puts elements, in canvas units (Rect) and in window pixels
 * (ScreenRect). Each test builds a small tree through UiFixture, runs the layout directly or by
 * stepping frames, and compares the results with hand-worked numbers. The cases cover anchors at
 * several window sizes, changes made after the layout has settled, vertical stacking, and alpha
 * and scale passed through the tree. Y grows downwards, so a zero anchor is the top-left corner.
 */
using System.Numerics;
using DoorDuty.Engine.UI;

namespace DoorDuty.Engine.Tests.UI;

public sealed class UiLayoutTests
{
    // Canvas units, then pixels; 4:3 makes the canvas 1920 x 1440 at scale 0.5333.
    [Theory]
    [InlineData(1920, 1080, "corner", 20f, 20f, 200f, 100f, 20f, 20f, 200f, 100f)]
    [InlineData(1280, 720, "corner", 20f, 20f, 200f, 100f, 13.333f, 13.333f, 133.333f, 66.667f)]
    [InlineData(1024, 768, "corner", 20f, 20f, 200f, 100f, 10.667f, 10.667f, 106.667f, 53.333f)]
    [InlineData(1920, 1080, "bottomRight", 1680f, 960f, 200f, 100f, 1680f, 960f, 200f, 100f)]
    [InlineData(1024, 768, "bottomRight", 1680f, 1320f, 200f, 100f, 896f, 704f, 106.667f, 53.333f)]
    [InlineData(1920, 1080, "centre", 860f, 490f, 200f, 100f, 860f, 490f, 200f, 100f)]
    [InlineData(1024, 768, "centre", 860f, 670f, 200f, 100f, 458.667f, 357.333f, 106.667f, 53.333f)]
    [InlineData(1280, 720, "stretched", 10f, 10f, 1900f, 1060f, 6.667f, 6.667f, 1266.667f, 706.667f)]
    [InlineData(1024, 768, "stretched", 10f, 10f, 1900f, 1420f, 5.333f, 5.333f, 1013.333f, 757.333f)]
    [InlineData(1024, 768, "topBar", 0f, 0f, 1920f, 120f, 0f, 0f, 1024f, 64f)]
    public void Elements_land_where_their_anchors_say_at_every_window_size(
        int width, int height, string name, float x, float y, float w, float h, float px, float py, float pw, float ph)
    {
        var f = new UiFixture(width, height);
        var canvas = f.Canvas();
        UiFixture.Element(canvas, "corner", Vector2.Zero, new Vector2(20, 20), new Vector2(200, 100), Vector2.Zero);
        // With anchor and pivot at the far corner, the offset is measured inwards: x = 1920 - 40 -
        // 200 = 1680 and y = 1080 - 20 - 100 = 960. On the taller 4:3 canvas y becomes 1440 - 20 -
        // 100 = 1320.
        UiFixture.Element(canvas, "bottomRight", Vector2.One, new Vector2(-40, -20), new Vector2(200, 100), Vector2.One);
        // No pivot is passed, and the expected rects need it to be the middle: 960 - 100 = 860 and
        // 540 - 50 = 490.
        UiFixture.Element(canvas, "centre", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        // A margin of 10 on each side leaves 1920 - 20 = 1900 by 1080 - 20 = 1060.
        canvas.CreateChild("stretched").AddComponent<RectTransform>().Stretch(10f);
        var bar = canvas.CreateChild("topBar").AddComponent<RectTransform>();
        bar.AnchorMin = Vector2.Zero;
        // The anchors span the full width but share one height. SizeDelta therefore adds 0 to the
        // width of 1920 and gives the whole height of 120, which is 64 pixels at 1024 x 768.
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.SizeDelta = new Vector2(0, 120);

        f.Ui.Layout();

        var rt = canvas.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!;
        AssertRect(new Rect(x, y, w, h), rt.Rect);
        AssertRect(new Rect(px, py, pw, ph), rt.ScreenRect);
    }

    // The layout skips its walk while nothing it reads has changed; each of these changes, made after it settled,
    // must still move the element "item" (200 x 100 at 100, 100 inside a stack with spacing 10 under "first").
    [Theory]
    [InlineData("none", 100f, 210f, 200f, 100f, 1f)]
    [InlineData("position", 150f, 210f, 200f, 100f, 1f)]
    [InlineData("size", 100f, 210f, 300f, 100f, 1f)]
    [InlineData("scale", 100f, 210f, 400f, 200f, 1f)]
    [InlineData("siblingHidden", 100f, 100f, 200f, 100f, 1f)]
    [InlineData("spacing", 100f, 230f, 200f, 100f, 1f)]
    [InlineData("groupAlpha", 100f, 210f, 200f, 100f, 0.5f)]
    [InlineData("reparented", 0f, 0f, 200f, 100f, 1f)]
    [InlineData("window", 100f, 210f, 200f, 100f, 1f)]
    public void A_change_after_the_layout_settled_is_laid_out_the_next_frame(string change, float x, float y, float w, float h, float alpha)
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        // The stack starts at y 100 and "first" is 100 high, so with spacing 10 "item" settles at
        // 100 + 100 + 10 = 210.
        var column = UiFixture.Element(canvas, "column", Vector2.Zero, new Vector2(100, 100), new Vector2(600, 600), Vector2.Zero);
        var stack = column.GameObject.AddComponent<VerticalLayoutGroup>(v => v.Spacing = 10f);
        var first = UiFixture.Element(column.GameObject, "first", Vector2.Zero, Vector2.Zero, new Vector2(200, 100), Vector2.Zero);
        var item = UiFixture.Element(column.GameObject, "item", Vector2.Zero, Vector2.Zero, new Vector2(200, 100), Vector2.Zero);
        // These frames let the layout settle, so the change below is made to a tree that has
        // already been laid out.
        f.Frame();
        f.Frame();

        // "none" matches no case on purpose: it checks that an untouched tree keeps its rects.
        switch (change)
        {
            // Only x follows the anchored position, giving 100 + 50 = 150; y still comes from the
            // stack.
            case "position": item.AnchoredPosition = new Vector2(50, 0); break;
            case "size": item.SizeDelta = new Vector2(300, 100); break;
            // The pivot is the top-left corner, so doubling the scale grows the rect to 400 x 200
            // without moving its origin.
            case "scale": item.Transform.LocalScale = new Vector3(2f, 2f, 1f); break;
            case "siblingHidden": first.GameObject.SetActive(false); break;
            case "spacing": stack.Spacing = 30f; break;
            case "groupAlpha": column.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f); break;
            // Outside the stack the item falls back to its own anchored position of zero, so no
            // offset from the stack may linger.
            case "reparented": item.Transform.SetParent(canvas.Transform, worldPositionStays: false); break;
            // The window keeps its 16:9 shape, so the canvas rects stay the same and only the
            // pixel scale drops to 1280 / 1920 = 2/3.
            case "window": f.Runtime.Screen.SetSize(1280, 720); break;
        }

        f.Frame();

        AssertRect(new Rect(x, y, w, h), item.Rect);
        Assert.Equal(alpha, item.Alpha, 0.001f);
        // This must hold for "none" too: the frame stamp moves on even when nothing has changed.
        Assert.Equal(f.Runtime.Time.FrameCount, item.LayoutFrame);
        Assert.Equal(change == "window" ? 2f / 3f : 1f, item.ScreenRect.Width / item.Rect.Width, 0.001f);
    }

    [Fact]
    public void A_vertical_layout_stacks_active_children_with_padding_and_spacing()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        var list = UiFixture.Element(canvas, "rules", Vector2.Zero, new Vector2(100, 50), new Vector2(600, 800), Vector2.Zero);
        list.GameObject.AddComponent<VerticalLayoutGroup>(g => { g.Spacing = 12; g.PaddingTop = 8; g.PaddingLeft = 4; });
        var rows = new RectTransform[4];
        for (var i = 0; i < rows.Length; i++)
        {
            // Heights run 40, 50, 60, 70, so a wrong row in the sum shows up as a wrong offset.
            rows[i] = UiFixture.Element(list.GameObject, $"row{i}", Vector2.Zero, Vector2.Zero, new Vector2(300, 40 + (10 * i)), Vector2.Zero);
        }

        rows[1].GameObject.SetActive(false);
        f.Ui.Layout();

        // The hidden row takes neither height nor spacing: 50 + 8 = 58, then 58 + 40 + 12 = 110,
        // then 110 + 60 + 12 = 182.
        Assert.Equal([58f, 110f, 182f], new[] { rows[0].Rect.Y, rows[2].Rect.Y, rows[3].Rect.Y });
        Assert.All(new[] { rows[0], rows[2], rows[3] }, r => Assert.Equal(104f, r.Rect.X));
        // Content height counts the top padding and the gaps between active rows, with no gap
        // after the last one.
        Assert.Equal(8f + 40f + 12f + 60f + 12f + 70f, list.GameObject.GetComponent<VerticalLayoutGroup>()!.ContentHeight);
        Assert.DoesNotContain(rows[1], f.Ui.Elements);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_transform_scale_grows_the_element_about_its_pivot()
    {
        var f = new UiFixture();
        var canvas = f.Canvas();
        canvas.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var panel = UiFixture.Element(canvas, "panel", Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200), Vector2.Zero);
        panel.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var icon = UiFixture.Element(panel.GameObject, "icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        icon.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);

        f.Ui.Layout();

        Assert.Equal(0.25f, icon.Alpha);
        // The panel's middle is at 200, and 100 x 1.1 = 110, so the icon starts at 200 - 55 = 145
        // on both axes.
        AssertRect(new Rect(145, 145, 110, 110), icon.Rect);
    }

    /// <summary>
    /// The tolerance of 0.01 is needed because expected pixel values are written to three decimals,
    /// such as 13.333 for 20 x 2/3.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }
}
