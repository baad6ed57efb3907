using Skyclaw.Game.Tests.Plays;
using Xunit.Abstractions;

namespace Skyclaw.Game.Tests.Story;

/// <summary>
/// The whole story in one sitting: the tutorial, then levels 2 to 20 one after the other through each result
/// panel's Next button, with the stars, the unlocked levels and the coins kept in the store all the way (in a
/// process of its own, see <see cref="CampaignPlay"/>).
/// </summary>
[Collection(PlaysCollection.Name)]
public sealed class CampaignBotTests(ITestOutputHelper output)
{
    [Fact]
    public void The_bot_plays_the_tutorial_and_then_every_level_in_turn_through_Next() =>
        PlayProcesses.Check(PlayJob.Of<CampaignPlay>(), output);
}
