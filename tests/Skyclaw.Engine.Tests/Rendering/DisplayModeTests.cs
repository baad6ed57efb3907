using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Tests.Rendering;

public class DisplayModeTests
{
    [Theory]
    [InlineData(true, 0, 144, 144)] // vsync alone holds to the monitor
    [InlineData(true, 60, 144, 60)] // a lower cap wins over the monitor
    [InlineData(true, 240, 144, 144)] // a cap above the monitor cannot be reached with vsync
    [InlineData(true, 0, 0, 60)] // a monitor that reports no rate counts as 60
    [InlineData(false, 0, 144, 0)] // no vsync, no cap: no limit
    [InlineData(false, 30, 144, 30)]
    [InlineData(false, 240, 60, 240)] // without vsync the cap may pass the monitor
    [InlineData(false, -5, 60, 0)]
    public void The_target_frame_rate_is_the_cap_bounded_by_the_monitor_only_with_vsync(bool vsync, int cap, int monitorHz, int expected)
    {
        var mode = DisplayMode.Default with { VSync = vsync, FpsCap = cap };

        Assert.Equal(expected, mode.TargetFps(monitorHz));
    }
}
