using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;

namespace Corvella.Game.Stage;

/// <summary>The celebration of a hidden find: a golden key or a hidden figure, then it closes itself.</summary>
public sealed class PuzzleDialogBehavior : Component
{
    public const string SuccessDescPath = "PuzzleAnim/DescViewpot/Line/SuccessDesc";
    public const string BonusPath = "PuzzleAnim/DescViewpot/Bonus";
    public const string PieceBonusText = "<sprite=1> + 1";
    public const string PieceDescText = "是   <color=#E9F5FF>金钥匙</color>   好耶";
    public const string FigmaBonusText = "可在<gradient=蓝>收藏</gradient>中解锁！";
    public const string FigmaDescText = "是   <color=#E9F5FF>隐藏手办<sprite=38></color>   好耶";

    /// <summary>The celebration's own sequence; its end signal calls <see cref="SetEnd"/>.</summary>
    public TimelinePlayer? director;

    public Label? successDescText;
    public Label? bonusText;

    /// <summary>The prize pictures; the one that fits the find is shown.</summary>
    public Node? pieceIcon;
    public Node? figmaIcon;

    public bool endFlag;

    public void Init()
    {
        director ??= GetComponent<TimelinePlayer>();
        successDescText ??= Node.Find(SuccessDescPath)?.GetComponent<Label>();
        bonusText ??= Node.Find(BonusPath)?.GetComponent<Label>();
        Node.SetActive(false);
    }

    public IEnumerator ShowPieceBonus()
    {
        endFlag = false;
        if (bonusText != null) bonusText.Text = PieceBonusText;
        if (successDescText != null) successDescText.Text = PieceDescText.Translate();
        pieceIcon?.SetActive(true);
        figmaIcon?.SetActive(false);
        yield return play();
    }

    public IEnumerator ShowFigmaBonus()
    {
        endFlag = false;
        if (bonusText != null) bonusText.Text = FigmaBonusText.Translate();
        if (successDescText != null) successDescText.Text = FigmaDescText.Translate();
        pieceIcon?.SetActive(false);
        figmaIcon?.SetActive(true);
        yield return play();
    }

    /// <summary>Plays the celebration until its end calls <see cref="SetEnd"/>.</summary>
    public IEnumerator play()
    {
        if (director?.Asset == null)
        {
            Log.Error("the hidden find's celebration has no sequence");
            yield break;
        }
        director.Stop();
        director.Time = 0;
        director.Play();
        // A sequence that stops without its end signal must not hold the stage locked for good.
        yield return Wait.Until(() => endFlag || director.State != TimelineState.Playing);
    }

    public void SetEnd() => endFlag = true;
}
