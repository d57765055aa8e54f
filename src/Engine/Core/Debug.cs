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
public static class Debug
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

    static readonly string[] MarkupTags = ["color", "b", "i", "size", "material", "quad"];

    /// <summary>
    /// A log line without the rich-text tags meant for an on-screen console: an opening or closing tag of
    /// <see cref="MarkupTags"/> (any case), with or without "=value", up to its '&gt;'. Other '&lt;' stay.
    /// </summary>
    public static string StripMarkup(string text)
    {
        if (!text.Contains('<', StringComparison.Ordinal))
        {
            return text;
        }

        var kept = new System.Text.StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var end = text[i] == '<' ? TagEnd(text, i) : -1;
            if (end < 0)
            {
                kept.Append(text[i]);
                i++;
            }
            else
            {
                i = end + 1;
            }
        }

        return kept.ToString();
    }

    /// <summary>Where the markup tag opening at <paramref name="at"/> closes, or -1 when none opens there.</summary>
    static int TagEnd(string text, int at)
    {
        var name = at + 1 < text.Length && text[at + 1] == '/' ? at + 2 : at + 1;
        foreach (var tag in MarkupTags)
        {
            var after = name + tag.Length;
            if (after < text.Length && string.Compare(text, name, tag, 0, tag.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                if (text[after] == '>')
                {
                    return after;
                }

                if (text[after] == '=')
                {
                    return text.IndexOf('>', after);
                }
            }
        }

        return -1;
    }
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
