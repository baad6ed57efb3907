using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Tests.Story;

namespace Skyclaw.Game.Tests.Plays;

/// <summary>
/// Every play the tests run in child processes, longest first: when a test asks for its play, all of these start
/// (as many at once as there are processors), so the long ones overlap instead of following each other.
/// </summary>
public static class PlayPlan
{
    public static IEnumerable<PlayJob> All =>
    [
        PlayJob.Of<CampaignPlay>(),
        .. Enumerable.Range(2, LevelTable.Count - 1).Reverse().Select(level => PlayJob.Of<StoryLevelPlay>(level)),
        PlayJob.Of<TutorialPlay>(),
    ];
}
