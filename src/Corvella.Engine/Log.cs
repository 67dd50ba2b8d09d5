/*
 * Passes each message to the registered sinks in the order they were added, on the caller's
 * thread, before the logging call returns. The sink list doubles as the lock for adding, removing
 * and copying.
 */
namespace Corvella.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log: every line goes to the sinks the host registers (console, file, test recorder).</summary>
public static class Log
{
    public delegate void Sink(LogLevel level, string message);

    static readonly List<Sink> sinks = new();

    public static void AddSink(Sink sink) { lock (sinks) sinks.Add(sink); }

    public static void RemoveSink(Sink sink) { lock (sinks) sinks.Remove(sink); }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context}: {e}");

    static void Write(LogLevel level, string message)
    {
        Sink[] copy;
        // Sinks run on a copy outside the lock, so a slow one does not block registration; a sink
        // removed meanwhile can still get this line.
        lock (sinks) copy = sinks.ToArray();
        foreach (var sink in copy) sink(level, message);
    }
}
