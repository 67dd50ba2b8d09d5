using System.Collections;
using System.Numerics;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Services;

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
    public const string CelebrationSound = "puzzlesuccess2";

    /// <summary>How long the celebration holds before its end; the pieces move in during the first part.</summary>
    public float duration = 2.6f;

    public Label? successDescText;
    public Label? bonusText;

    /// <summary>The animated panel: it drops in, holds, and fades away.</summary>
    public Node? anim;

    /// <summary>The prize pictures; the one that fits the find is shown.</summary>
    public Node? pieceIcon;
    public Node? figmaIcon;

    public bool endFlag;

    Sequence? director;

    public void Init()
    {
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
        director?.Kill();
        director = Tweens.Sequence();
        director.SetTarget(this);
        AudioManager.Instance?.PlaySE(CelebrationSound, AudioManager.SE_CHANNEL_UI);
        if (anim != null)
        {
            var cg = anim.GetComponent<CanvasGroup>() ?? anim.AddComponent<CanvasGroup>();
            cg.Alpha = 0;
            anim.Scale = new Vector2(0.4f);
            director.Append(Tweens.To(() => cg.Alpha, v => cg.Alpha = v, 1, 0.25f));
            director.Join(anim.TweenScale(1, 0.45f).SetEase(Ease.OutBack));
            director.AppendInterval(Math.Max(0, duration - 0.75f));
            director.Append(Tweens.To(() => cg.Alpha, v => cg.Alpha = v, 0, 0.3f));
        }
        else director.AppendInterval(duration);
        director.AppendCallback(SetEnd);
        yield return Wait.Until(() => endFlag);
    }

    public void SetEnd() => endFlag = true;
}
