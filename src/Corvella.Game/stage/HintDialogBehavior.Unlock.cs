/*
 * Drives the three unlock buttons through one shared coroutine, which waits for the reward flow
 * and, if it succeeded, records the hint's bit and shows its text.
 */
using System.Collections;
using Corvella.Engine.Controls;
using Corvella.Game.Core;
using Corvella.Game.Data;

namespace Corvella.Game.Stage;

/// <summary>Unlocking a tab's hint: after the reward flow succeeds, the record keeps the hint shown for good.</summary>
public sealed partial class HintDialogBehavior
{
    public IEnumerator onUnlockAnswerBtnClicked() => Unlock(AnswerBit, unlockAnswerBtn, () => answerStr);

    public IEnumerator onUnlockHidden1BtnClicked() => Unlock(Hidden1Bit, unlockHidden1Btn, () => hintHidden1Str);

    public IEnumerator onUnlockHidden2BtnClicked() => Unlock(Hidden2Bit, unlockHidden2Btn, () => hintHidden2Str);

    /// <summary>
    /// The text comes as a delegate so that it is read after the wait, not at the click.
    /// </summary>
    IEnumerator Unlock(int bit, Button? button, Func<string> text)
    {
        CG.Interactable = false;
        var global = GlobalBehavior.Instance;
        if (global != null) yield return global.ShowRewardAdCorouting(0);
        if (TmpData.Instance?.CurrentReturn is true && GlobalData.Instance is { } record)
        {
            /// <summary>
            /// OR keeps hints unlocked earlier: 1 (answer) with 4 gives 5.
            /// </summary>
            record.HintShown[storyKey] = record.HintShown.GetValueOrDefault(storyKey) | bit;
            record.Save();
            Play(UnlockSound);
            button?.Node.SetActive(false);
            ShowText(text());
        }
        // Reached after a failed reward too.
        CG.Interactable = true;
    }
}
