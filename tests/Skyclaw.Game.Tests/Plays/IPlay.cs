namespace Skyclaw.Game.Tests.Plays;

/// <summary>
/// A long play of the game that runs in a process of its own (see <see cref="PlayProcesses"/>): it builds its
/// world when made, plays and checks what it must in <see cref="Play"/>, throwing when the play fails, and puts
/// its world away when disposed. Its constructor takes only whole numbers (the level, the animal and so on).
/// </summary>
public interface IPlay : IDisposable
{
    /// <summary>The seed the game's random source started from, named when the play fails.</summary>
    int Seed { get; }

    /// <summary>Plays to the end, writing what a reader of a failure needs to <paramref name="log"/>.</summary>
    void Play(TextWriter log);
}
