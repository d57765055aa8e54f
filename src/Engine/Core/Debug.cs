namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine log. Every line also goes to the world's capture list, which tests read.</summary>
public static partial class Debug
{
    /// <summary>Lines at or above this level are echoed to the console.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool EchoToConsole { get; set; } = true;

    public static event Action<LogEntry>? LogWritten;

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    public static void LogException(Exception ex) => Write(LogLevel.Exception, ex.ToString());

    public static void LogFormat(string format, params object?[] args) =>
        Write(LogLevel.Info, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogErrorFormat(string format, params object?[] args) =>
        Write(LogLevel.Error, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void Write(LogLevel level, object? message)
    {
        var text = message switch
        {
            null => "Null",
            IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            _ => message.ToString() ?? "",
        };
        var entry = new LogEntry(level, text);
        World.CurrentOrNull?.Log.Add(entry);
        LogWritten?.Invoke(entry);
        if (EchoToConsole && level >= ConsoleLevel)
        {
            var tag = level switch
            {
                LogLevel.Info => "info",
                LogLevel.Warning => "warn",
                LogLevel.Error => "error",
                _ => "exception",
            };
            Console.Error.WriteLine($"[{tag}] {StripMarkup(text)}");
        }
    }

    // Generated at build time: a regex compiled at run time emits and JIT-compiles code in every process that logs.
    [System.Text.RegularExpressions.GeneratedRegex(@"</?(color|b|i|size|material|quad)(=[^>]*)?>", System.Text.RegularExpressions.RegexOptions.IgnoreCase)]
    private static partial System.Text.RegularExpressions.Regex Markup();

    /// <summary>A log line without the rich-text tags meant for an on-screen console.</summary>
    public static string StripMarkup(string text) => text.Contains('<', StringComparison.Ordinal) ? Markup().Replace(text, "") : text;
}

/// <summary>The captured log of one world.</summary>
public sealed class LogCapture
{
    readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries => entries;

    internal void Add(LogEntry entry)
    {
        // Locked: worker threads (the downloader) log too. Bounded so a chatty long run cannot grow without end.
        lock (entries)
        {
            if (entries.Count >= 20000)
            {
                entries.RemoveRange(0, 10000);
            }
            entries.Add(entry);
        }
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var e in entries)
        {
            if ((level is null || e.Level == level) && e.Message.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    public int Count(string fragment)
    {
        int n = 0;
        foreach (var e in entries)
        {
            if (e.Message.Contains(fragment, StringComparison.Ordinal))
            {
                n++;
            }
        }
        return n;
    }

    public void Clear() => entries.Clear();
}
