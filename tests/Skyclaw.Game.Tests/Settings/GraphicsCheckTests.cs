/*
 * Checks that GraphicsCheck.PresetFor sorts a frame time in milliseconds into a preset, with both
 * limits inclusive, and gives Medium for times that are zero, negative or not finite.
 */
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

public class GraphicsCheckTests
{
    /// <summary>
    /// The rows exactly on a limit and 0.01 above it fix which side each edge belongs to.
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
}
