/*
 * Prints camera figures for five levels to the test output: twelve frames of follow target,
 * virtual camera and main camera, then one line on where the focus lands on screen. Nothing is
 * asserted here, so a run fails only when something throws.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Xunit.Abstractions;

namespace Skyclaw.Game.Tests.Cameras;

public class ZDiag(ITestOutputHelper o) : Gameplay.GameplayRun
{
    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(6)] [InlineData(9)]
    public void Diag(int level)
    {
        StartLevel(level);
        for (int i = 0; i < 12; i++)
        {
            Step();
            var vc = Manager.VirtucalCam!;
            o.WriteLine($"  f{i} ts {Time.TimeScale} follow {vc.Follow?.Position} vcam {vc.State.Position} main {Camera.Main?.Transform.Position} live {Skyclaw.Engine.Packages.Cameras.FollowCameras.Live?.Name} cut {vc.TookCut}");
        }
        var cam = Camera.Main!;
        // Read after the twelve frames; an empty focus throws here.
        var focus = Manager.VirtucalCam!.Focus!.Value;
        var p = cam.Transform.Position;
        var body = Player.Transform.Position;
        var sp = cam.WorldToScreenPoint(focus);
        o.WriteLine($"level {level}: cam-focus {Vector3.Distance(p, focus):F2} screen {sp} size {Screen.Width}x{Screen.Height} body {body} cam {p}");
    }
}
