using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Tests.Story;

namespace Skyclaw.Game.Tests.Plays;

/// <summary>
/// Every play the tests run in child processes, longest first: all of these start as the run begins (as many at
/// once as there are processors), so the long ones overlap instead of following each other. A new play is an
/// <see cref="IPlay"/> with its test in <see cref="PlaysCollection"/> calling <see cref="PlayProcesses.Check"/>,
/// and its jobs listed here; a job left out still runs, but only when its test asks for it.
/// </summary>
public static class PlayPlan
{
    public static IEnumerable<PlayJob> All =>
    [
        PlayJob.Of<CampaignPlay>(),
        .. HandicappedBotTests.Levels.Reverse().Select(level => PlayJob.Of<HandicappedLevelPlay>(level)),
        .. Enumerable.Range(2, LevelTable.Count - 1).Reverse().Select(level => PlayJob.Of<StoryLevelPlay>(level)),
        PlayJob.Of<HandicappedTutorialPlay>(),
        PlayJob.Of<TutorialPlay>(),
    ];
}
