using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skyclaw.Game.Tests.Plays;

/// <summary>
/// Orders the test collections as xunit would, but puts the plays' collection last and, when it is in the run,
/// starts the planned plays at once: the long plays go on in their child processes while the other collections
/// run, and their tests find them done or nearly.
/// </summary>
public sealed class PlaysLastOrderer : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var all = testCollections.ToList();
        var plays = all.Where(IsPlays).ToList();
        if (plays.Count > 0)
        {
            PlayProcesses.StartPlan();
        }

        return [.. new DefaultTestCollectionOrderer().OrderTestCollections(all.Where(c => !IsPlays(c))), .. plays];
    }

    private static bool IsPlays(ITestCollection collection) => collection.DisplayName == PlaysCollection.Name;
}
