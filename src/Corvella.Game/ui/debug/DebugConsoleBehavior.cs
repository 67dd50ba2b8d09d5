using System.Reflection;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;

namespace Corvella.Game.Ui.Debug;

/// <summary>
/// The in-game debug console: the latest log lines above a command line that runs the marked commands of
/// <see cref="GlobalAPI"/>, their arguments parsed by the parameters' types.
/// </summary>
public sealed class DebugConsoleBehavior : Component
{
    /// <summary>How many log lines the view keeps; older ones scroll away for good.</summary>
    public const int KeptLines = 200;

    /// <summary>How many of the newest lines fit the view.</summary>
    public const int VisibleLines = 22;

    public const string HelpCommand = "help";

    public Label? logText;
    public TextField? commandField;
    public Button? runButton;
    public Button? closeButton;

    readonly Queue<string> lines = new();
    readonly Queue<string> pending = new();
    Log.Sink? sink;

    public static IReadOnlyList<ConsoleCommand> Commands { get; } = ConsoleCommand.FindIn(typeof(GlobalAPI));

    /// <summary>The lines the view shows, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    protected override void OnCreate()
    {
        sink = (level, message) =>
        {
            // Lines may come from other threads; they are shown on the next step.
            lock (pending) pending.Enqueue(level == LogLevel.Info ? message : $"[{level}] {message}");
        };
        Log.AddSink(sink);
        runButton?.OnClick.AddListener(SubmitField);
        commandField?.OnSubmit.AddListener(_ => SubmitField());
        closeButton?.OnClick.AddListener(() => Node.Destroy(Node));
        Show($"Debug console: {Commands.Count} commands. Type '{HelpCommand}' for the list.");
    }

    protected override void OnDestroy()
    {
        if (sink != null) Log.RemoveSink(sink);
        sink = null;
    }

    protected override void OnUpdate()
    {
        lock (pending)
        {
            if (pending.Count == 0) return;
            while (pending.Count > 0) Add(pending.Dequeue());
        }
        Refresh();
    }

    void SubmitField()
    {
        if (commandField == null) return;
        var line = commandField.Text;
        commandField.Text = "";
        Submit(line);
        commandField.ActivateField();
    }

    /// <summary>Runs one typed line; what went wrong is said in the view, and then nothing has changed.</summary>
    public void Submit(string line)
    {
        var words = ConsoleArguments.Split(line);
        if (words.Count == 0) return;
        Show("> " + line.Trim());
        if (words[0] == HelpCommand)
        {
            foreach (var c in Commands) Show($"  {c.Usage} — {c.Description}");
            return;
        }
        var command = Commands.FirstOrDefault(c => c.Name == words[0]);
        if (command == null)
        {
            Show($"Unknown command '{words[0]}'. Type '{HelpCommand}' for the list.");
            return;
        }
        var parameters = command.Method.GetParameters().Select(p => (p.ParameterType, p.Name ?? "value")).ToArray();
        if (!ConsoleArguments.TryConvert(words.Skip(1).ToArray(), parameters, out var values, out var problem))
        {
            Show($"{command.Name}: {problem}. Usage: {command.Usage}");
            return;
        }
        try
        {
            command.Method.Invoke(null, values);
            Show($"{command.Name}: done.");
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            Show($"{command.Name}: failed: {inner.Message}");
        }
    }

    void Show(string line)
    {
        Add(line);
        Refresh();
    }

    void Add(string line)
    {
        lines.Enqueue(line);
        while (lines.Count > KeptLines) lines.Dequeue();
    }

    void Refresh()
    {
        if (logText == null) return;
        // The newest lines are the ones wanted.
        logText.Text = string.Join("\n", lines.Skip(Math.Max(0, lines.Count - VisibleLines)).Select(Escape));
    }

    /// <summary>Log lines are shown as they are, never as markup.</summary>
    static string Escape(string line) => line.Replace("<", "<\u200B", StringComparison.Ordinal);
}
