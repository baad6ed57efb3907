/*
 * Gathers a suite's setup notes and figures in the order they are added, then writes them out in
 * two forms. Setup and Add return the report itself, so suites chain their calls. Print rounds
 * values for reading, while WriteJson stores them as given, so saved runs can be compared at full
 * precision.
 */
using System.Globalization;
using System.Text.Json;

namespace Skyclaw.Bench;

/// <summary>The figures of one suite run: printed as a table and kept as JSON under bench/results.</summary>
public sealed class BenchReport(string suite)
{
    private readonly List<BenchFigure> _figures = [];
    private readonly List<(string Name, string Value)> _setup = [];

    public string Suite { get; } = suite;

    public IReadOnlyList<BenchFigure> Figures => _figures;

    public BenchReport Setup(string name, object value)
    {
        // Invariant culture keeps the text the same on every machine, so 0.5 never becomes 0,5.
        _setup.Add((name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty));
        return this;
    }

    public BenchReport Add(string name, double value, string unit)
    {
        _figures.Add(new BenchFigure(name, value, unit));
        return this;
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"Suite: {Suite}");
        foreach (var (name, value) in _setup)
        {
            output.WriteLine($"  {name}: {value}");
        }

        // The minimums 6 and 5 are the lengths of the headings Figure and Value. Max throws on an
        // empty sequence, so at least one figure must have been added.
        int nameWidth = Math.Max(6, _figures.Max(f => f.Name.Length));
        var values = _figures.Select(f => Format(f.Value)).ToList();
        int valueWidth = Math.Max(5, values.Max(v => v.Length));
        output.WriteLine();
        output.WriteLine($"{"Figure".PadRight(nameWidth)}  {"Value".PadLeft(valueWidth)}  Unit");
        output.WriteLine($"{new string('-', nameWidth)}  {new string('-', valueWidth)}  ----");
        for (int i = 0; i < _figures.Count; i++)
        {
            output.WriteLine($"{_figures[i].Name.PadRight(nameWidth)}  {values[i].PadLeft(valueWidth)}  {_figures[i].Unit}");
        }
    }

    /// <summary>Writes the report as JSON into <paramref name="folder"/>; returns the file's path.</summary>
    public string WriteJson(string folder)
    {
        Directory.CreateDirectory(folder);
        // Year first and fixed width, so one suite's files sort by name in time order.
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, $"{Suite}-{stamp}.json");
        using var stream = File.Create(path);
        // Disposed before the stream, as the later declaration, so its buffered text is flushed
        // while the file is still open.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("suite", Suite);
        json.WriteString("utc", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        json.WriteString("runtime", System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription);
        json.WriteStartObject("setup");
        foreach (var (name, value) in _setup)
        {
            json.WriteString(name, value);
        }

        json.WriteEndObject();
        json.WriteStartArray("figures");
        foreach (var f in _figures)
        {
            json.WriteStartObject();
            json.WriteString("name", f.Name);
            json.WriteNumber("value", f.Value);
            json.WriteString("unit", f.Unit);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
        return path;
    }

    /// <summary>
    /// Whole numbers below 1e12 lose their decimals: 1200 prints as 1,200, while 3.456 prints as
    /// 3.46.
    /// </summary>
    private static string Format(double v) =>
        v == Math.Floor(v) && Math.Abs(v) < 1e12 ? v.ToString("N0", CultureInfo.InvariantCulture) : v.ToString("N2", CultureInfo.InvariantCulture);
}
