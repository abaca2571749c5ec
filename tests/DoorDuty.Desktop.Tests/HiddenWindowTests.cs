/*
 * Draws with real GL calls in the shared hidden window and judges the result by reading pixels,
 * alpha values or log counts. Each body goes through HiddenWindow.Run, which carries it to the
 * thread that owns the GL context and brings a failed assertion back to the test. The drawing
 * tests follow one order: draw, flush the batch, read the screen, then end the frame. Images read
 * from the screen are native memory and are unloaded in a finally block.
 */
using System.Numerics;
using DoorDuty.Desktop.Rendering;
using DoorDuty.Desktop.UI;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Content.Icons;
using DoorDuty.Game.Shared;
using Raylib_cs;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// The collection hands its tests one VirtualDisplay, and with it one hidden window, and keeps them
/// from running in parallel with each other.
/// </summary>
[Collection(WindowCollection.Name)]
public class HiddenWindowTests
{
    private readonly VirtualDisplay _display;

    public HiddenWindowTests(VirtualDisplay display) => _display = display;

    [Fact]
    public void A_shader_that_does_not_compile_falls_back_to_flat_colours_with_one_warning() => _display.Hidden.Run(() =>
    {
        using var runtime = new Runtime();
        using var broken = new LitShader(runtime.Log, "#version 330\nthis is not a shader");
        Assert.False(broken.Lit);
        // The log counts over the runtime's whole life, so the same count of 1 after the good
        // shader proves that it added no message.
        Assert.Equal(1, runtime.Log.Count("did not compile", LogLevel.Warning));
        using var good = new LitShader(runtime.Log);
        Assert.True(good.Lit);
        Assert.Equal(1, runtime.Log.Count("did not compile"));
    });

    [Fact]
    public void Every_icon_paints_its_shape_and_the_hit_mask_follows_it()
    {
        _display.Hidden.Run(() =>
        {
            var mask = new IconHitMask(GameIcons.Build());
            foreach (var name in IconNames.All)
            {
                var painted = 0;
                for (var y = 0; y < 16; y++)
                {
                    for (var x = 0; x < 16; x++)
                    {
                        // Samples are taken at cell centres, the first at 0.5 / 16 = 0.03125, so
                        // none falls on the border between two cells.
                        Assert.True(mask.TryGetAlpha(name, new Vector2((x + 0.5f) / 16f, (y + 0.5f) / 16f), out var a));
                        painted += a > 0.5f ? 1 : 0;
                    }
                }

                Assert.True(painted > 20, $"'{name}' paints only {painted} of 256 cells");
            }

            // The coin is round: its middle must be hit, while the corner of its square, at 0.02,
            // must let the pointer through.
            Assert.True(mask.TryGetAlpha(IconNames.Coin, new Vector2(0.5f, 0.5f), out var centre) && centre > 0.9f);
            Assert.True(mask.TryGetAlpha(IconNames.Coin, new Vector2(0.02f, 0.02f), out var corner) && corner < 0.1f);
            Assert.False(mask.TryGetAlpha("no.such.icon", Vector2.Zero, out _));
        });
    }

    [Fact]
    public void An_element_turned_about_z_is_drawn_turned_about_its_pivot()
    {
        _display.Hidden.Run(() =>
        {
            using var runtime = new Runtime();
            runtime.Screen.SetSize(HiddenWindow.Size, HiddenWindow.Size);
            GameObject? bar = null;
            runtime.Scenes.Register("Turn", scene =>
            {
                var canvas = scene.CreateObject("Canvas");
                canvas.AddComponent<RectTransform>().Stretch();
                canvas.AddComponent<Canvas>();
                bar = canvas.CreateChild("Bar");
                // The bar is 7.5 times as long as it is high, which leaves room to tell its two
                // directions apart by single pixels.
                bar.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(3000f, 400f));
                bar.AddComponent<DoorDuty.Engine.UI.Image>().Color = DoorDuty.Engine.Rendering.Color.White;
                bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            });
            runtime.Scenes.LoadScene("Turn");
            // One step runs the layout; the screen rectangle is read only after it.
            runtime.Step(1f / 60f);
            var rect = bar!.GetComponent<RectTransform>()!.ScreenRect;
            // ScreenRect ignores the turn about z, so the turned look has to come from the painter
            // alone.
            Assert.True(rect.Width > 3f * rect.Height, "the layout keeps the bar upright and wide");

            using var text = new DoorDuty.Desktop.Text.TextPainter(runtime.Log);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            new CanvasPainter(text).Draw(runtime);
            // Raylib collects draw calls in a batch. Without this flush the screen could be read
            // before the bar is on it.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            try
            {
                var cx = (int)(rect.X + (rect.Width / 2f));
                var cy = (int)(rect.Y + (rect.Height / 2f));
                // Two heights from the centre is still on the bar along its length, which reaches
                // 3.75 heights, but well off it across, where it reaches half a height. The first
                // probe therefore hits white only if the bar is turned, and the second hits black
                // only then.
                var reach = (int)(rect.Height * 2f);
                Assert.True(Raylib.GetImageColor(image, cx, cy - reach).R > 200, "drawn along the turned length");
                Assert.True(Raylib.GetImageColor(image, cx - reach, cy).R < 50, "not along the upright length");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    // A steep white triangle on black: drawn plain, its slanted edge is a stair of pure white and pure black pixels;
    // through the edge pass, pixels along it take in-between greys, and the flat areas either side keep their colour.
    [Fact]
    public void The_edge_pass_turns_a_stair_of_pixels_into_a_ramp_and_leaves_flat_areas_alone() => _display.Hidden.Run(() =>
    {
        using var runtime = new Runtime();
        using var pass = new EdgePass(runtime.Log);
        Assert.True(pass.Works);
        var plain = Frame(null);
        var smooth = Frame(pass);
        try
        {
            // Counts pixels that are neither near black nor near white, leaving a margin of 20
            // pixels at the window's border. The diagonal crosses all 160 rows counted, so more
            // than 60 greys means a good part of the edge was softened.
            int Greys(Raylib_cs.Image image)
            {
                var n = 0;
                for (var y = 20; y < 180; y++)
                {
                    for (var x = 20; x < 180; x++)
                    {
                        var r = Raylib.GetImageColor(image, x, y).R;
                        n += r is > 20 and < 235 ? 1 : 0;
                    }
                }

                return n;
            }

            Assert.True(Greys(plain) < 10, $"the plain edge already has {Greys(plain)} grey pixels");
            Assert.True(Greys(smooth) > 60, $"only {Greys(smooth)} pixels along the smoothed edge are grey");
            // The triangle fills the half below the diagonal, so (30, 170) lies deep in the white
            // and (170, 30) deep in the black, far from the edge being smoothed.
            Assert.Equal(255, Raylib.GetImageColor(smooth, 30, 170).R);
            Assert.Equal(0, Raylib.GetImageColor(smooth, 170, 30).R);
        }
        finally
        {
            Raylib.UnloadImage(plain);
            Raylib.UnloadImage(smooth);
        }

        // Draws the same picture with or without the pass. A null pass, or one whose Begin answers
        // false, draws straight to the screen, and End is called only after a Begin that answered
        // true.
        static Raylib_cs.Image Frame(EdgePass? pass)
        {
            Raylib.BeginDrawing();
            var smoothing = pass?.Begin() == true;
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // Raylib wants the corners counter-clockwise as seen on screen; in the other order the
            // triangle would be culled and nothing drawn.
            Raylib.DrawTriangle(new Vector2(0f, 0f), new Vector2(0f, 200f), new Vector2(200f, 200f), Raylib_cs.Color.White);
            if (smoothing)
            {
                pass!.End();
            }

            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            return image;
        }
    });
}
