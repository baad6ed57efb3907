using System.Diagnostics;
using Xunit.Abstractions;

namespace Skyclaw.Game.Tests.Plays;

/// <summary>
/// Runs the long plays in child processes, as many at once as this process may use processors: the game keeps
/// class-wide state, so two worlds cannot share a process, but each play is independent of the others. Every
/// planned play (see <see cref="PlayPlan"/>) starts, longest first, when the run holds the plays' tests or when a
/// test first asks for one, so that they overlap; each test then waits for its own, which moves to the front of
/// the queue if it has not started. Each child has its own data folder.
/// </summary>
public static class PlayProcesses
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(15);
    private static readonly object Gate = new();
    private static readonly Dictionary<PlayJob, TaskCompletionSource<PlayOutcome>> Jobs = [];
    private static readonly LinkedList<PlayJob> Queue = new();
    private static readonly Dictionary<Process, string> Running = [];
    private static int _workers;

    static PlayProcesses()
    {
        // Children still playing when the test run ends (a filtered run asks for few plays) end with it.
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => StopAll();
    }

    /// <summary>Runs <paramref name="job"/> (if it has not run yet) and waits for how it ended.</summary>
    public static PlayOutcome Run(PlayJob job)
    {
        Task<PlayOutcome> outcome;
        lock (Gate)
        {
            outcome = Enqueue(job, front: true);
            if (PlayPlan.All.Contains(job))
            {
                EnqueuePlan();
            }

            StartWorkers();
        }

        return outcome.GetAwaiter().GetResult();
    }

    /// <summary>Starts every planned play that has not started yet, without waiting for any.</summary>
    public static void StartPlan()
    {
        lock (Gate)
        {
            EnqueuePlan();
            StartWorkers();
        }
    }

    /// <summary>Runs the play, copies its log to the test's output, and fails the test with the play's failure.</summary>
    public static void Check(PlayJob job, ITestOutputHelper output)
    {
        var outcome = Run(job);
        foreach (var line in outcome.Lines)
        {
            output.WriteLine(line);
        }

        output.WriteLine($"{job.Name}: {(outcome.Passed ? "passed" : "failed")} in {outcome.Took.TotalSeconds:F0} s (own process)");
        Assert.True(outcome.Passed, outcome.Report());
    }

    private static void EnqueuePlan()
    {
        foreach (var planned in PlayPlan.All)
        {
            Enqueue(planned, front: false);
        }
    }

    private static void StartWorkers()
    {
        int wanted = Math.Min(Math.Max(1, Environment.ProcessorCount), Jobs.Count);
        for (; _workers < wanted; _workers++)
        {
            new Thread(Work) { IsBackground = true, Name = "play worker " + _workers }.Start();
        }

        Monitor.PulseAll(Gate);
    }

    /// <summary>Queues a job not yet queued; a waited-for job not yet started moves to the front.</summary>
    private static Task<PlayOutcome> Enqueue(PlayJob job, bool front)
    {
        if (Jobs.TryGetValue(job, out var known))
        {
            if (front && Queue.Find(job) is { } node)
            {
                Queue.Remove(node);
                Queue.AddFirst(node);
            }

            return known.Task;
        }

        var done = new TaskCompletionSource<PlayOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        Jobs[job] = done;
        if (front)
        {
            Queue.AddFirst(job);
        }
        else
        {
            Queue.AddLast(job);
        }

        return done.Task;
    }

    private static void Work()
    {
        while (true)
        {
            PlayJob job;
            lock (Gate)
            {
                while (Queue.Count == 0)
                {
                    Monitor.Wait(Gate);
                }

                job = Queue.First!.Value;
                Queue.RemoveFirst();
            }

            PlayOutcome outcome;
            try
            {
                outcome = Start(job);
            }
            catch (Exception e)
            {
                outcome = new PlayOutcome(job, -1, [$"{PlayEntry.FailureMark}{job.Name} could not be started: {e.Message}"], TimeSpan.Zero, false);
            }

            lock (Gate)
            {
                Jobs[job].SetResult(outcome);
            }
        }
    }

    private static PlayOutcome Start(PlayJob job)
    {
        string folder = Path.Combine(Path.GetTempPath(), "skyclaw-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var psi = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(typeof(PlayEntry).Assembly.Location);
        psi.ArgumentList.Add(PlayEntry.PlayOption);
        psi.ArgumentList.Add(job.Play.FullName!);
        foreach (int a in job.Arguments)
        {
            psi.ArgumentList.Add(a.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // Whatever the child writes (its worlds' data folders, a settings file) stays in its own folder.
        psi.Environment["TMPDIR"] = folder;
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        psi.Environment[PlayEntry.ParentVariable] = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var lines = new List<string>();
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) => Append(lines, e.Data);
        process.ErrorDataReceived += (_, e) => Append(lines, e.Data);
        lock (Gate)
        {
            process.Start();
            Running.Add(process, folder);
        }

        try
        {
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            bool ended = process.WaitForExit(Limit);
            if (!ended)
            {
                process.Kill(entireProcessTree: true);
            }

            process.WaitForExit();
            lock (lines)
            {
                return new PlayOutcome(job, ended ? process.ExitCode : -1, [.. lines], clock.Elapsed, TimedOut: !ended);
            }
        }
        finally
        {
            lock (Gate)
            {
                Running.Remove(process);
            }

            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Append(List<string> lines, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }
    }

    private static void StopAll()
    {
        lock (Gate)
        {
            foreach (var (process, folder) in Running)
            {
                try
                {
                    process.Kill(entireProcessTree: true);
                    process.WaitForExit(1000);
                    Directory.Delete(folder, recursive: true);
                }
                catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
                {
                }
            }
        }
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}
