using System.Collections;
using Corvella.Game.Data;

namespace Corvella.Game.Stage;

/// <summary>The hidden find's celebration and its record.</summary>
public sealed partial class MangaSceneController
{
    /// <summary>Runs the celebration, then records the find: a golden key adds one piece, once per stage.</summary>
    public IEnumerator ShowPuzzleDialog(bool isFigma)
    {
        if (puzzleDialogBh != null)
        {
            puzzleDialogBh.Node.SetActive(true);
            yield return isFigma ? puzzleDialogBh.ShowFigmaBonus() : puzzleDialogBh.ShowPieceBonus();
            puzzleDialogBh.Node.SetActive(false);
        }
        var record = GlobalData.Instance!;
        var stage = StageRecord;
        // A second marked hotspot on the stage finds the thing again, but its key was given already.
        if (!isFigma && !stage.HiddenGot) record.Piece += 1;
        stage.HiddenGot = true;
        record.Save();
    }
}
