namespace Skyclaw.Smoke.Tests;

/// <summary>Every smoke test shares one display and runs one app at a time.</summary>
[CollectionDefinition(Name)]
public sealed class SmokeCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "smoke";
}
