/*
 * Pins how a measured median frame time, alone or with the renderer's name, turns into a graphics
 * preset. Both theories call GraphicsCheck.PresetFor: the first walks the two time limits and the
 * times that measure nothing, the second shows that a software renderer's name only caps the
 * result.
 */
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

public class GraphicsCheckTests
{
    /// <summary>
    /// Both limits are inclusive: HighAtMost itself still gives High, and 0.01 ms more gives
    /// Medium. Zero, negative, NaN and infinite times say nothing about the machine, so they give
    /// Medium.
    /// </summary>
    [Theory]
    [InlineData(4f, GraphicsPreset.High)]
    [InlineData(GraphicsCheck.HighAtMost, GraphicsPreset.High)]
    [InlineData(GraphicsCheck.HighAtMost + 0.01f, GraphicsPreset.Medium)]
    [InlineData(20f, GraphicsPreset.Medium)]
    [InlineData(GraphicsCheck.MediumAtMost, GraphicsPreset.Medium)]
    [InlineData(GraphicsCheck.MediumAtMost + 0.01f, GraphicsPreset.Low)]
    [InlineData(120f, GraphicsPreset.Low)]
    [InlineData(0f, GraphicsPreset.Medium)] // nothing was timed
    [InlineData(-3f, GraphicsPreset.Medium)]
    [InlineData(float.NaN, GraphicsPreset.Medium)]
    [InlineData(float.PositiveInfinity, GraphicsPreset.Medium)]
    public void The_median_frame_time_picks_the_preset(float milliseconds, GraphicsPreset expected)
    {
        Assert.Equal(expected, GraphicsCheck.PresetFor(milliseconds));
    }

    /// <summary>
    /// The name lowers High to Medium and leaves slower results alone: llvmpipe at 4 ms gives
    /// Medium, at 40 ms still Low. "LLVM" by itself must not match, since the radeonsi name holds
    /// it too.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 4f, GraphicsPreset.Medium)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", GraphicsCheck.HighAtMost, GraphicsPreset.Medium)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 20f, GraphicsPreset.Medium)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 40f, GraphicsPreset.Low)]
    [InlineData("Gallium 0.4 on softpipe", 2f, GraphicsPreset.Medium)]
    [InlineData("Software Rasterizer (swrast)", 2f, GraphicsPreset.Medium)]
    [InlineData("LLVMPIPE", 2f, GraphicsPreset.Medium)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", 4f, GraphicsPreset.High)]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", GraphicsCheck.HighAtMost, GraphicsPreset.High)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 20f, GraphicsPreset.Medium)]
    [InlineData("", 4f, GraphicsPreset.High)]
    [InlineData(null, 4f, GraphicsPreset.High)]
    public void A_software_renderer_never_gets_the_high_preset(string? renderer, float milliseconds, GraphicsPreset expected)
    {
        Assert.Equal(expected, GraphicsCheck.PresetFor(milliseconds, renderer));
    }
}
