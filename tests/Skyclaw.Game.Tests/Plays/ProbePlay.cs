namespace Skyclaw.Game.Tests.Plays;

/// <summary>
/// A play for the runner's own tests, over in a moment and without a world: it passes (0), fails an assertion
/// (1), or cannot be made at all (2), after writing one line to its log.
/// </summary>
public sealed class ProbePlay : IPlay
{
    public const int ProbeSeed = 42;

    private readonly int _outcome;

    public ProbePlay(int outcome)
    {
        if (outcome == 2)
        {
            throw new InvalidOperationException("the probe was asked not to start");
        }

        _outcome = outcome;
    }

    public int Seed => ProbeSeed;

    public void Play(TextWriter log)
    {
        log.WriteLine($"probe {_outcome} playing");
        Assert.True(_outcome == 0, "the probe gave up at its first step");
    }

    public void Dispose()
    {
    }
}
