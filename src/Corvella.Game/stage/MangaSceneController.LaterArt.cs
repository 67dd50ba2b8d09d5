using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Stage;

public sealed partial class MangaSceneController
{
    /// <summary>The pictures of this stage's endings, which the result shows after a right judgement.</summary>
    public IEnumerable<string> ArtShownLater()
    {
        var prefix = TmpData.Instance?.CurrentSenarioKey + "_";
        foreach (var key in GlobalDB.EndingData.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) yield return MangaTruthDialog.TruthPicturePath(key);
    }

    /// <summary>The bubble that follows an item dragged out of the inventory.</summary>
    public IEnumerable<string> TemplatesShownLater() => [DragBubbleTemplate];
}
