using Corvella.Engine.Animation;
using Corvella.Engine.Text;

namespace Corvella.Game.Story.Sequencing;

/// <summary>
/// A text clip: writes its text, whole, into the label of its track's node on the first frame it plays, and again
/// after each stop or pause. A track whose node has no label writes nothing.
/// </summary>
public sealed class TypeWritterPlayableBehaviour : TimelineClipBehaviour
{
    public const string Element = "TypeWritter";

    /// <summary>The clip's text; may hold several lines.</summary>
    public string Text = "";

    /// <summary>Letters per second; the text is written whole, so it changes nothing.</summary>
    public float Speed = 30;

    /// <summary>The label the text went into; found when the clip first plays.</summary>
    public Label? tmp;

    /// <summary>True until the clip has written its text since it last started.</summary>
    public bool first = true;

    protected override void OnClipUpdate(float time)
    {
        if (!first) return;
        first = false;
        tmp = Binding?.GetComponent<Label>();
        if (tmp != null) tmp.Text = Text;
    }

    protected override void OnClipStop() => first = true;

    /// <summary>Reads a text clip from its timeline element.</summary>
    public static TypeWritterPlayableBehaviour Read(TimelineClipData d) => new()
    {
        Text = d.Text("text", ""),
        Speed = d.Number("speed", 30),
    };
}
