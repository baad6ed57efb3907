using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Tests.Plays;
using Xunit.Abstractions;

namespace Skyclaw.Game.Tests.Story;

/// <summary>The bot plays every story level through the player's controls and wins it in time (each level in a
/// process of its own, see <see cref="StoryLevelPlay"/>).</summary>
[Collection(PlaysCollection.Name)]
public sealed class StoryBotTests(ITestOutputHelper output)
{
    public static TheoryData<int> StoryLevels => [.. Enumerable.Range(2, LevelTable.Count - 1)];

    [Theory]
    [MemberData(nameof(StoryLevels))]
    public void The_bot_wins_the_level_with_at_least_one_star_within_its_countdown(int level) =>
        PlayProcesses.Check(PlayJob.Of<StoryLevelPlay>(level), output);
}
