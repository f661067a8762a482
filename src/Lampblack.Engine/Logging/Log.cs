namespace Lampblack.Engine.Logging;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log. Its text may hold tags such as <c>&lt;color=red&gt;</c>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, long Frame);

/// <summary>A world's log. It keeps nothing itself: the terminal or a test listens.</summary>
public sealed class Log(Clock clock)
{
    public event Action<LogEntry>? Written;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    void Write(LogLevel level, string text) => Written?.Invoke(new(level, text, clock.Frame));
}
