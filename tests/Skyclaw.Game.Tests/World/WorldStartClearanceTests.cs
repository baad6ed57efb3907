/*
 * Checks that the player animal has room at each distinct spawn place named in LevelTable, and at
 * the free mode's own spawn point. Starts supplies the names, and the test resolves each one in a
 * fresh world before measuring to every bush.
 */
using System.Numerics;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Levels;

namespace Skyclaw.Game.Tests.World;

public sealed class WorldStartClearanceTests
{
    /// <summary>Half the body of the largest player animal, nose to rump.</summary>
    private const float HalfBody = 1.6f;

    public static TheoryData<string> Starts()
    {
        var data = new TheoryData<string>();
        foreach (var spawn in LevelTable.All.Select(l => l.Spawn).Distinct())
        {
            data.Add(spawn);
        }

        data.Add("free mode");
        return data;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void No_bush_stands_where_a_level_or_free_mode_puts_the_player_animal(string start)
    {
        var world = WorldKit.Fresh();
        var at = start == "free mode" ? world.SpawnPointFreeMode.Position : world.Place(start).Position;
        var bushes = world.Root.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Mesh is { } m && m.Name.StartsWith("bush", StringComparison.Ordinal))
            .ToList();

        // With no bush found, the loop would pass without checking anything.
        Assert.NotEmpty(bushes);
        foreach (var bush in bushes)
        {
            var sphere = bush.WorldSphere;
            // Distance is measured on the ground plane only: a bush with radius 1 must be more
            // than 2.6 from the start.
            float apart = new Vector2(sphere.Center.X - at.X, sphere.Center.Z - at.Z).Length();
            Assert.True(apart > sphere.Radius + HalfBody, $"a bush {apart:F1} m from the start at {start} ({at}) reaches into the animal");
        }
    }
}
