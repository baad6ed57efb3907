/*
 * Measures how far the player's heading keeps turning once input stops. Run plays four input cases
 * at 60 and then 20 fps, and DriftAfterRelease gives each one a new world that it settles, steers,
 * releases and watches. Input and GameSettings.Current are static and outlive a world, so each
 * pass resets both before the next begins.
 */
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Game;
using Skyclaw.Game.Settings;

namespace Skyclaw.Bench.Game;

/// <summary>
/// How far the cat turns on after the turning input is let go (goal: at most 2°): a turn key, the camera-relative
/// side and diagonal keys, and a right-button mouse sweep, each held half a second in level 2 and then
/// released, at 60 and at 20 frames a second.
/// </summary>
public sealed class SteeringSuite : IBenchSuite
{
    private const float Held = 0.5f;
    private const float After = 1f;

    public string Name => "steering";

    public string Description => "the heading change after a turn key, a camera-relative key or a mouse sweep is let go (goal at most 2 degrees)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        Log.EchoToStandardError = false;
        var report = new BenchReport(Name).Setup("route", $"level 2, camera settled; input held {Held} s, heading watched {After} s after release");
        (string Name, Key[] Keys, bool Mouse)[] cases =
        [
            ("turn key E", [Key.E], false),
            ("camera-relative A", [Key.A], false),
            ("camera-relative W+D", [Key.W, Key.D], false),
            ("right-button mouse sweep", [], true),
        ];
        // Largest drift over all eight runs, reported last as the single figure to compare with
        // the goal.
        double worst = 0;
        foreach (int fps in new[] { 60, 20 })
        {
            foreach (var (name, keys, mouse) in cases)
            {
                var (turned, drift) = DriftAfterRelease(keys, mouse, 1f / fps);
                worst = Math.Max(worst, drift);
                report.Add($"{name}, {fps} fps: turned while held", turned, "deg");
                report.Add($"{name}, {fps} fps: turn after release", drift, "deg");
            }
        }

        report.Add("worst turn after release", worst, "deg");
        return report;
    }

    /// <summary>
    /// Both results are absolute degrees, so left and right turns compare alike. Drift is the
    /// largest departure from the release heading seen in any watched frame, so an overshoot that
    /// swings back still counts.
    /// </summary>
    private static (double Turned, double Drift) DriftAfterRelease(Key[] keys, bool mouse, float frame)
    {
        using var world = new GameWorld();
        GameRoute.OpenGameplay(world, 2);
        for (float t = 0f; t < 2f; t += frame)
        {
            world.Step(frame);
        }

        float start = Facing();
        var pointer = new Vector2(640f, 360f);
        for (float t = 0f; t < Held; t += frame)
        {
            Input.BeginFrame();
            foreach (var key in keys)
            {
                Input.SetKey(key, true);
            }

            if (mouse)
            {
                // Scaled by frame time so the sweep speed is the same at both rates: 10 pixels a
                // frame at 60 fps, 30 at 20 fps, about 300 in all.
                pointer.X += 600f * frame;
                Input.SetMouseButton(MouseButton.Right, true);
                Input.SetPointer(pointer);
            }

            world.Loop.Step(frame);
        }

        Input.Reset();
        // Read before the next step, so it is the heading the last held frame left; any later
        // change counts as drift.
        float atRelease = Facing();
        double most = 0;
        for (float t = 0f; t < After; t += frame)
        {
            world.Step(frame);
            most = Math.Max(most, MathF.Abs(MathUtil.DeltaAngle(atRelease, Facing())));
        }

        GameSettings.Current = new GameSettings();
        return (MathF.Abs(MathUtil.DeltaAngle(start, atRelease)), most);
    }

    private static float Facing() => Heading.Of(BlendTreeController.Instance!.Transform.Forward);
}
