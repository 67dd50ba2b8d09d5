using Corvella.Engine.Scene.Xml;
using Corvella.Game.Title.Talk;

namespace Corvella.Tools.Check.Rules;

/// <summary>The talk scripts of a content folder, parsed; a script that does not parse is a fault and is left out.</summary>
public sealed class TalkFiles
{
    public const string Folder = "Talk";
    public const string Extension = ".talk";

    public TalkFiles(string contentRoot)
    {
        ContentRoot = contentRoot;
        var folder = Path.Combine(contentRoot, Folder);
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension).Order(StringComparer.Ordinal))
        {
            var key = Path.GetFileNameWithoutExtension(file);
            var relative = TalkScript.PathOf(key);
            try
            {
                Scripts.Add(TalkParser.Parse(key, relative, File.ReadAllText(file)));
            }
            catch (ContentException e)
            {
                Faults.Add(e);
            }
        }
    }

    public string ContentRoot { get; }

    public List<TalkScript> Scripts { get; } = [];

    /// <summary>The scripts that did not parse.</summary>
    public List<ContentException> Faults { get; } = [];

    /// <summary>Every text a script shows, with where it stands: lines, answers and questions.</summary>
    public IEnumerable<(string Text, string File, int Line)> Texts() =>
        Scripts.SelectMany(s => s.Steps.SelectMany(step => step switch
        {
            LineStep l => [(l.Text, s.File, l.Line)],
            ChoiceStep c => c.Options.Select(o => (o.Text, s.File, o.Line)),
            NotifyQuestionStep q => [(q.Text, s.File, q.Line)],
            _ => Array.Empty<(string, string, int)>(),
        }));

    /// <summary>Every music (true) and sound (false) key a script plays, with where it stands.</summary>
    public IEnumerable<(string Key, bool Music, string File, int Line)> Sounds() =>
        Scripts.SelectMany(s => s.Steps.SelectMany(step => step switch
        {
            MusicStep { Key: { } k } m => [(k, true, s.File, m.Line)],
            SoundStep x => [(x.Key, false, s.File, x.Line)],
            _ => Array.Empty<(string, bool, string, int)>(),
        }));
}
