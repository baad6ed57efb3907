namespace Skyclaw.Engine.Core;

/// <summary>
/// The engine's log: every line goes to standard error and, once a file is opened, to the log file
/// beside the preferences. Lines the game writes are kept exactly as given.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;

    /// <summary>Lines written since start, newest last; tests read them. Bounded so it never grows without end.</summary>
    public static LogHistory History { get; } = new(512);

    /// <summary>When false, nothing goes to standard error (benchmarks and noisy tests).</summary>
    public static bool EchoToStandardError { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Opens (appending) the log file; a failure to open it is reported once and the log carries on without it.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                Console.Error.WriteLine($"[warn] cannot open the log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            History.Add(level, message);
            string prefix = level switch
            {
                LogLevel.Warning => "[warn] ",
                LogLevel.Error => "[error] ",
                _ => "[info] ",
            };
            if (EchoToStandardError)
            {
                Console.Error.WriteLine(prefix + message);
            }

            try
            {
                _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {prefix}{message}");
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the line still went to standard error.
            }
        }
    }
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
