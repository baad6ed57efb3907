/*
 * Checks how graphics settings pass through JSON: a full round trip by ToJson and FromJson, values
 * that can't be used, and files that lack the newer fields. Reading judges each field by itself,
 * so one bad value costs only that value and a logged warning.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

public class GraphicsSettingsFileTests
{
    [Fact]
    public void The_new_graphics_values_come_back_from_the_file()
    {
        var written = new GameSettings();
        var g = written.Graphics;
        g.Apply(GraphicsPreset.High);
        g.FpsCap = 120f;
        g.VSync = false;
        g.Fullscreen = true;
        g.WindowWidth = 1600;
        g.WindowHeight = 900;
        g.CheckedFrameMs = 17.5f;
        g.PresetChosen = true;
        // Set after Apply, which writes 1 for High. The preset is still read back as High, so
        // loading keeps the stored name and does not work it out anew from the values.
        g.RenderScale = 0.65f;

        var read = GameSettings.FromJson(written.ToJson()).Graphics;

        Assert.Equal(GraphicsPreset.High, read.Preset);
        Assert.Equal(GraphicsDetail.High, read.Detail);
        Assert.True(read.Msaa);
        Assert.Equal((120f, false, true), (read.FpsCap, read.VSync, read.Fullscreen));
        Assert.Equal((1600, 900), (read.WindowWidth, read.WindowHeight));
        Assert.Equal(17.5f, read.CheckedFrameMs);
        Assert.True(read.Checked);
        Assert.True(read.PresetChosen);
        Assert.Equal(0.65f, read.RenderScale);
    }

    [Fact]
    public void Bad_graphics_values_fall_back_one_by_one_with_a_warning_each()
    {
        // The log history is shared, so warnings from earlier tests could otherwise satisfy the
        // search below.
        Log.History.Clear();
        var g = GameSettings.FromJson("""
            { "Graphics": { "Detail": "Ultra", "WindowWidth": 100, "WindowHeight": 1080, "Msaa": "yes", "CheckedFrameMs": -4, "ViewDistance": 250, "RenderScale": 0.2 } }
            """).Graphics;

        Assert.Equal(GraphicsDetail.Medium, g.Detail);
        Assert.Equal(1280, g.WindowWidth);
        // The height in the same window size is valid and stays, though the width of 100 falls
        // back to 1280.
        Assert.Equal(1080, g.WindowHeight);
        Assert.False(g.Msaa);
        Assert.False(g.Checked);
        Assert.Equal(250f, g.ViewDistance);
        Assert.Equal(1f, g.RenderScale);
        foreach (string field in new[] { "Graphics.Detail", "Graphics.WindowWidth", "Graphics.Msaa", "Graphics.CheckedFrameMs", "Graphics.RenderScale" })
        {
            Assert.Contains(Log.History.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.Contains(field, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Without a PresetChosen field, Medium may just be the default, but any other preset must have
    /// been picked. Counting it as chosen keeps the first check from replacing it.
    /// </summary>
    [Theory]
    [InlineData("Medium", false)]
    [InlineData("Low", true)]
    [InlineData("High", true)]
    [InlineData("Custom", true)]
    public void A_file_from_before_the_quick_check_counts_a_preset_other_than_the_usual_as_chosen(string preset, bool chosen)
    {
        var g = GameSettings.FromJson($$"""{ "Graphics": { "Preset": "{{preset}}" } }""").Graphics;

        Assert.Equal(chosen, g.PresetChosen);
        Assert.False(g.Checked);
    }
}
