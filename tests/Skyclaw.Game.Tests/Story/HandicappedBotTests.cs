using Skyclaw.Game.Tests.Plays;
using Xunit.Abstractions;

namespace Skyclaw.Game.Tests.Story;

/// <summary>
/// The story bots with a person's handicaps (see <see cref="HumanRun"/>) still win the tutorial and levels 2 to
/// 8; each level's seconds left are printed beside the perfect bot's. Each plays in a process of its own.
/// </summary>
[Collection(PlaysCollection.Name)]
public sealed class HandicappedBotTests(ITestOutputHelper output)
{
    public static IEnumerable<int> Levels => Enumerable.Range(2, 7);

    public static TheoryData<int> EarlyLevels => [.. Levels];

    [Fact]
    public void The_handicapped_bot_follows_the_tutorial_to_the_end() =>
        PlayProcesses.Check(PlayJob.Of<HandicappedTutorialPlay>(), output);

    [Theory]
    [MemberData(nameof(EarlyLevels))]
    public void The_handicapped_bot_wins_the_level_with_at_least_one_star(int level) =>
        PlayProcesses.Check(PlayJob.Of<HandicappedLevelPlay>(level), output);
}
