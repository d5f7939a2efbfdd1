using System.Diagnostics;
using System.Globalization;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// A measurement in a process of its own: a server and its many clients leave memory and threads behind them that
/// play never uses, and which the process that goes on to play would otherwise count as its own.
/// </summary>
static class Apart
{
    const string Figure = "Bench: figure ";

    /// <summary>Runs the measuring process and takes its figures; it must have written <paramref name="key"/>.</summary>
    public static void Measure(string what, Dictionary<string, double> figures, string key)
    {
        using var process = Process.Start(StartBench.Again(what))!;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(Figure, StringComparison.Ordinal))
            {
                Console.WriteLine(line);
                continue;
            }

            var parts = line[Figure.Length..].Split(' ');
            figures[parts[0]] = double.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        process.WaitForExit();
        if (process.ExitCode != 0 || !figures.ContainsKey(key))
            throw new InvalidOperationException($"The {what} bench failed, with code {process.ExitCode}.");
    }

    /// <summary>The measuring process's part: writes each figure on a line of its own.</summary>
    public static int Report(Action<Dictionary<string, double>> measure)
    {
        var figures = new Dictionary<string, double>();
        measure(figures);
        foreach (var (key, value) in figures)
            Console.WriteLine(FormattableString.Invariant($"{Figure}{key} {value}"));
        return 0;
    }
}
