using DoorDuty.Desktop.Rendering;

namespace DoorDuty.Desktop.Tests;

/// <summary>Where the world's edges are smoothed when the player has not chosen.</summary>
public class EdgeDefaultsTests
{
    [Theory]
    [InlineData(false, 1920, 1080, true)]
    [InlineData(false, 3840, 2160, true)]
    [InlineData(true, 800, 600, true)]
    [InlineData(true, 1280, 720, true)]
    [InlineData(true, 1280, 800, true)]
    [InlineData(true, 1600, 900, false)]
    [InlineData(true, 1920, 1080, false)]
    [InlineData(true, 0, 0, true)]
    public void A_software_renderer_smooths_small_windows_and_a_graphics_card_every_one(bool software, int width, int height, bool smoothed) =>
        Assert.Equal(smoothed, EdgeDefaults.SmoothByDefault(software, width, height));

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("SwiftShader Device (Subzero)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("AMD Radeon RX 6800 (radeonsi, navi21, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void Software_renderers_are_known_by_the_name_the_driver_gives(string? renderer, bool software) =>
        Assert.Equal(software, EdgeDefaults.IsSoftware(renderer));
}
