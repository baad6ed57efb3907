using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Tests.Cameras;

/// <summary>The minimap's destination marker points where the destination lies as the player sees the world:
/// its angle from the map's top equals the destination's bearing from the animal, taken from the view's heading.</summary>
public class MinimapBearingTests : Gameplay.GameplayRun
{
    [Theory]
    [InlineData(Key.E)]
    [InlineData(Key.Q)]
    [InlineData(Key.None)]
    public void The_destination_marker_agrees_with_the_view_to_within_two_degrees_while_the_animal_turns(Key turn)
    {
        StartLevel(2);
        ConfirmObjective();
        var destination = LevelObjectivesChecker.Instance!.FirstTrigger!;
        float worst = 0f;
        for (int frame = 0; frame < 90; frame++)
        {
            Keys(turn is Key.None ? [] : [turn]);
            var (offset, _) = Hud.Minimap.Project(destination.Transform.Position);
            float onMap = MathF.Atan2(offset.X, -offset.Y) * MathUtil.Rad2Deg;

            var view = Camera.Main!.Transform.Forward;
            var to = destination.Transform.Position - Player.Transform.Position;
            float inWorld = (MathF.Atan2(to.X, to.Z) - MathF.Atan2(view.X, view.Z)) * MathUtil.Rad2Deg;
            worst = MathF.Max(worst, MathF.Abs(MathUtil.DeltaAngle(onMap, inWorld)));
        }

        Assert.True(worst <= 2f, $"the marker was up to {worst:F1}° off the destination's bearing in view");
    }
}
