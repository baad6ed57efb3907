namespace Skyclaw.Game.Tests.Plays;

/// <summary>
/// The tests that wait for plays in child processes. The collection runs last (see <see cref="PlaysLastOrderer"/>)
/// and its plays start first, so they play while the other tests run in this process.
/// </summary>
[CollectionDefinition(Name)]
public sealed class PlaysCollection
{
    public const string Name = "Plays in child processes";
}
