namespace Quillon.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The runtime's log. The boot switches it off for players (<see cref="Enabled"/>);
/// <see cref="KeepOn"/> (the developer flag) wins over that switch. Exceptions raised by
/// components are always reported: they are faults, not diagnostics.
/// </summary>
public sealed class GameLog
{
    const int RecentCapacity = 256;

    readonly Queue<(LogLevel Level, string Text)> recent = new();
    bool enabled = true;

    public bool Enabled
    {
        get => enabled || KeepOn;
        set => enabled = value;
    }

    public bool KeepOn { get; set; }

    /// <summary>Where lines go; stderr by default. Tests replace it.</summary>
    public TextWriter Output { get; set; } = Console.Error;

    public int ExceptionCount { get; private set; }

    /// <summary>The last lines written, newest last, for tests and the debug overlay.</summary>
    public IEnumerable<(LogLevel Level, string Text)> Recent => recent;

    public event Action<LogLevel, string>? LineWritten;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        if (!Enabled) return;
        Emit(level, text);
    }

    public void Exception(Exception e, string context)
    {
        ExceptionCount++;
        Emit(LogLevel.Error, $"Unhandled exception in {context}: {e}");
    }

    void Emit(LogLevel level, string text)
    {
        if (recent.Count == RecentCapacity) recent.Dequeue();
        recent.Enqueue((level, text));
        Output.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
        LineWritten?.Invoke(level, text);
    }
}

/// <summary>The log of the current runtime.</summary>
public static class Log
{
    public static void Info(string text) => Runtime.CurrentOrNull?.Log.Info(text);
    public static void Warning(string text) => Runtime.CurrentOrNull?.Log.Warning(text);
    public static void Error(string text) => Runtime.CurrentOrNull?.Log.Error(text);
}
