using System.Numerics;
using System.Runtime.InteropServices;
using DoorDuty.Desktop.Rendering;
using DoorDuty.Desktop.UI;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using Raylib_cs;

namespace DoorDuty.Desktop.Tests;

[Collection(WindowCollection.Name)]
public partial class HiddenWindowTests
{
    private readonly VirtualDisplay _display;

    public HiddenWindowTests(VirtualDisplay display) => _display = display;

    [Fact]
    public void A_shader_that_does_not_compile_falls_back_to_flat_colours_with_one_warning()
    {
        OpenHidden();
        try
        {
            using var runtime = new Runtime();
            using var broken = new LitShader(runtime.Log, "#version 330\nthis is not a shader");
            Assert.False(broken.Lit);
            Assert.Equal(1, runtime.Log.Count("did not compile", LogLevel.Warning));
            using var good = new LitShader(runtime.Log);
            Assert.True(good.Lit);
            Assert.Equal(1, runtime.Log.Count("did not compile"));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [Fact]
    public void Every_icon_paints_its_shape_and_the_hit_mask_follows_it()
    {
        OpenHidden();
        try
        {
            var mask = new IconHitMask();
            foreach (var name in IconNames.All)
            {
                var painted = 0;
                for (var y = 0; y < 16; y++)
                {
                    for (var x = 0; x < 16; x++)
                    {
                        Assert.True(mask.TryGetAlpha(name, new Vector2((x + 0.5f) / 16f, (y + 0.5f) / 16f), out var a));
                        painted += a > 0.5f ? 1 : 0;
                    }
                }

                Assert.True(painted > 20, $"'{name}' paints only {painted} of 256 cells");
            }

            Assert.True(mask.TryGetAlpha(IconNames.Coin, new Vector2(0.5f, 0.5f), out var centre) && centre > 0.9f);
            Assert.True(mask.TryGetAlpha(IconNames.Coin, new Vector2(0.02f, 0.02f), out var corner) && corner < 0.1f);
            Assert.False(mask.TryGetAlpha("no.such.icon", Vector2.Zero, out _));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private void OpenHidden()
    {
        // The native window layer reads the process environment, not .NET's copy of it.
        _ = SetEnv("DISPLAY", _display.Name, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "hidden");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
