using Skyclaw.Game.Tests.Plays;
using Xunit.Abstractions;

namespace Skyclaw.Game.Tests.Story;

/// <summary>The bot follows the tutorial through its own screen and controls and earns its three stars (in a
/// process of its own, see <see cref="TutorialPlay"/>).</summary>
[Collection(PlaysCollection.Name)]
public sealed class TutorialBotTests(ITestOutputHelper output)
{
    [Fact]
    public void The_bot_follows_the_tutorial_to_the_end_and_earns_three_stars() =>
        PlayProcesses.Check(PlayJob.Of<TutorialPlay>(), output);
}
