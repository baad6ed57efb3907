using System.Globalization;

namespace Skyclaw.Game.Tests.Plays;

/// <summary>One play to run in a child process: the play's type and the whole numbers its constructor takes.</summary>
public sealed record PlayJob(Type Play, params int[] Arguments)
{
    public string Name => Describe(Play, Arguments.Select(a => a.ToString(CultureInfo.InvariantCulture)));

    public static PlayJob Of<T>(params int[] arguments)
        where T : IPlay => new(typeof(T), arguments);

    /// <summary>"StoryLevelPlay(5)": the play's name and its arguments, as a failure names it.</summary>
    public static string Describe(Type play, IEnumerable<string> arguments) => $"{play.Name}({string.Join(", ", arguments)})";

    public bool Equals(PlayJob? other) => other is not null && other.Play == Play && other.Arguments.SequenceEqual(Arguments);

    public override int GetHashCode() => HashCode.Combine(Play, Arguments.Length > 0 ? Arguments[0] : -1, Arguments.Length);

    public override string ToString() => Name;
}
