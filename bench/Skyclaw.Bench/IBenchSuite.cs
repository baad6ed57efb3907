namespace Skyclaw.Bench;

/// <summary>One named set of measurements, run by <c>dotnet run -c Release --project bench/Skyclaw.Bench -- NAME</c>.</summary>
public interface IBenchSuite
{
    string Name { get; }

    string Description { get; }

    /// <summary>Runs the measurements; <paramref name="args"/> are the words after the suite's name.</summary>
    BenchReport Run(IReadOnlyList<string> args);
}
