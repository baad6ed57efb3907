[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCollectionOrderer("Skyclaw.Game.Tests.Plays.PlaysLastOrderer", "Skyclaw.Game.Tests")]
