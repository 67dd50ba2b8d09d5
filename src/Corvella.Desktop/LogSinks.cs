using System.Globalization;
using System.Text;
using Corvella.Engine;

namespace Corvella.Desktop;

/// <summary>Writes the engine log, with time stamps, to the console and to log.txt in the data folder.</summary>
sealed class LogSinks : IDisposable
{
    public const string FileName = "log.txt";

    readonly StreamWriter file;
    readonly Log.Sink fileSink;
    readonly Log.Sink consoleSink;
    readonly object gate = new();

    LogSinks(StreamWriter file)
    {
        this.file = file;
        fileSink = (level, message) =>
        {
            lock (gate)
            {
                // Lines that a second copy of the game appended stay: each write goes to the current end.
                file.BaseStream.Seek(0, SeekOrigin.End);
                file.WriteLine(Format(level, message));
            }
        };
        consoleSink = (level, message) =>
        {
            var line = Format(level, message);
            if (level == LogLevel.Info) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        };
        Log.AddSink(fileSink);
        Log.AddSink(consoleSink);
    }

    /// <summary>Starts a fresh log.txt; other processes may still read it, or append a line to it.</summary>
    public static LogSinks Start(string dataFolder)
    {
        var stream = new FileStream(Path.Combine(dataFolder, FileName), FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        return new LogSinks(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });
    }

    /// <summary>For a process that may not take over the log: one line on the console and at the end of log.txt.</summary>
    public static void AppendOnce(string dataFolder, LogLevel level, string message)
    {
        var line = Format(level, message);
        Console.Error.WriteLine(line);
        try
        {
            using var stream = new FileStream(Path.Combine(dataFolder, FileName), FileMode.Append, FileAccess.Write,
                FileShare.ReadWrite);
            using var writer = new StreamWriter(stream, new UTF8Encoding(false));
            writer.WriteLine(line);
        }
        catch (IOException)
        {
            // The console line is enough when the log cannot be opened.
        }
    }

    static string Format(LogLevel level, string message)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var tag = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        return $"{stamp} {tag} {message}";
    }

    public void Dispose()
    {
        Log.RemoveSink(consoleSink);
        Log.RemoveSink(fileSink);
        lock (gate) file.Dispose();
    }
}
