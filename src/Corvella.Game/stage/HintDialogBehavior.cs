/*
 * Shows one stage's hints on three tabs, each displaying solved text, the hint itself or an unlock
 * button, and for a hidden ending possibly absent text. OnCreate finds the controls and wires
 * them; ShowDialog then sets the stage key, builds the texts and draws the answer tab. Toggle
 * events redraw through updateTruth or updateHidden, and since the tabs' unlock buttons share the
 * frame, each of these hides the other tabs' buttons. What is drawn depends on the stage's clear
 * record and on a bit mask of unlocked hints, both looked up by storyKey.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Stage;

/// <summary>
/// The hint dialog: three tabs, for the truth ending and the two hidden endings, each covered until its hint is
/// unlocked; a reached ending shows as solved, and a hidden ending the stage lacks as absent.
/// </summary>
public sealed partial class HintDialogBehavior : ModalDialogBehavior
{
    public const string TemplatePath = "Prefabs/Dialogs/HintDialog";
    public const string Layer = PopupDialog.PopupLayer;

    public const string TabRootPath = "Window/Content/TabRoot/";
    public const string DescPath = "Window/Content/Frame/Viewport/Content/Desc/";
    public const string UnlockHidden1Path = "Window/Content/Frame/UnlockHidden1/";
    public const string UnlockHidden2Path = "Window/Content/Frame/UnlockHidden2/";
    public const string UnlockAnswerPath = "Window/Content/Frame/UnlockAnswer/";
    public const string HintHidden1Path = "Window/Content/TabRoot/HintHidden1/";
    public const string HintHidden2Path = "Window/Content/TabRoot/HintHidden2/";
    public const string AnswerPath = "Window/Content/TabRoot/Answer/";
    public const string CostPath = "Cost/";

    public const string AnswerCost = "显示真相的达成条件<br>显示怪手位置";
    public const string Hidden1Cost = "显示隐藏结局1达成条件";
    public const string Hidden2Cost = "显示隐藏结局2达成条件";
    public const string Solved = "<align=center>已判明</align>";
    public const string Absent = "<align=center>不存在</align>";

    public const string TabSound = "di4";
    public const string UnlockSound = "unlockstory";

    /// <summary>Bits of a stage's entry in the record's unlocked hints.</summary>
    public const int AnswerBit = 1, Hidden1Bit = 2, Hidden2Bit = 4;

    public Image? tabRootImg;
    public Label? descText;
    public Button? unlockHidden1Btn;
    public Button? unlockHidden2Btn;
    public Button? unlockAnswerBtn;
    public Toggle? hintHidden1Toggle;
    public Toggle? hintHidden2Toggle;
    public Toggle? answerToggle;

    /// <summary>
    /// The three texts stay empty until ShowDialog fills them; tab switches and unlocking then
    /// reuse them without a rebuild.
    /// </summary>
    public string answerStr = "";
    public string hintHidden1Str = "";
    public string hintHidden2Str = "";
    /// <summary>
    /// Also the prefix of achievement names: "s1" gives "s1_ending2".
    /// </summary>
    public string storyKey = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        windowLayerTag = Layer;
        tabRootImg = Node.Find(TabRootPath)?.GetComponent<Image>();
        descText = Node.Find(DescPath)?.GetComponent<Label>();
        unlockHidden1Btn = Node.Find(UnlockHidden1Path)?.GetComponent<Button>();
        unlockHidden2Btn = Node.Find(UnlockHidden2Path)?.GetComponent<Button>();
        unlockAnswerBtn = Node.Find(UnlockAnswerPath)?.GetComponent<Button>();
        hintHidden1Toggle = Node.Find(HintHidden1Path)?.GetComponent<Toggle>();
        hintHidden2Toggle = Node.Find(HintHidden2Path)?.GetComponent<Toggle>();
        answerToggle = Node.Find(AnswerPath)?.GetComponent<Toggle>();

        // This is the look of a locked answer tab: no description, and just the answer's unlock
        // button showing.
        descText?.Node.SetActive(false);
        unlockHidden1Btn?.Node.SetActive(false);
        unlockHidden2Btn?.Node.SetActive(false);
        unlockAnswerBtn?.Node.SetActive(true);
        SetCost(unlockAnswerBtn, AnswerCost);
        SetCost(unlockHidden1Btn, Hidden1Cost);
        SetCost(unlockHidden2Btn, Hidden2Cost);

        answerToggle?.OnValueChanged.AddListener(onHintTruthToggleChanged);
        hintHidden1Toggle?.OnValueChanged.AddListener(onHintHidden1ToggleChanged);
        hintHidden2Toggle?.OnValueChanged.AddListener(onHintHidden2ToggleChanged);
        // Calling an iterator method runs none of its body, so StartRoutine has to drive it; the
        // lambda creates a new run for each click.
        unlockAnswerBtn?.OnClick.AddListener(() => StartRoutine(onUnlockAnswerBtnClicked()));
        unlockHidden1Btn?.OnClick.AddListener(() => StartRoutine(onUnlockHidden1BtnClicked()));
        unlockHidden2Btn?.OnClick.AddListener(() => StartRoutine(onUnlockHidden2BtnClicked()));
    }

    static void SetCost(Button? button, string text)
    {
        // A missing button, cost node or label makes the pattern fail, and the call then does
        // nothing.
        if (button?.Node.Find(CostPath)?.GetComponent<Label>() is { } cost) cost.Text = text.Translate();
    }

    /// <summary>Opens the dialog for a stage, on the answer tab.</summary>
    public void ShowDialog(string id)
    {
        storyKey = id;
        Show();
        startShow();
        // TryAdd writes 0 just for a stage not yet listed, so bits from earlier unlocks survive
        // reopening.
        GlobalData.Instance?.HintShown.TryAdd(storyKey, 0);
        var texts = HintTexts.Build(storyKey);
        (answerStr, hintHidden1Str, hintHidden2Str) = (texts.Answer, texts.Hidden1, texts.Hidden2);
        // Comes after the texts are assigned, because an unlocked answer tab shows answerStr at
        // once.
        updateTruth();
    }

    public void onHintTruthToggleChanged(bool on)
    {
        Play(TabSound);
        // The event also reports a tab being switched off; redrawing then could cover the newly
        // chosen tab's content.
        if (on) updateTruth();
    }

    public void onHintHidden1ToggleChanged(bool on)
    {
        Play(TabSound);
        if (on) updateHidden(Hidden1Tab);
    }

    public void onHintHidden2ToggleChanged(bool on)
    {
        if (!on) return;
        Play(TabSound);
        updateHidden(Hidden2Tab);
    }

    /// <summary>The answer tab: solved once the truth is reached and the hidden thing found, else the hint or its lock.</summary>
    public void updateTruth()
    {
        unlockHidden1Btn?.Node.SetActive(false);
        unlockHidden2Btn?.Node.SetActive(false);
        var stage = StageRecord;
        // Both conditions count because the answer text also tells where the hidden thing is: with
        // the ending reached but HiddenGot false, the tab still offers the hint or its lock.
        if (stage != null && stage.Achievement.GetValueOrDefault(storyKey + "_ending1") && stage.HiddenGot)
        {
            unlockAnswerBtn?.Node.SetActive(false);
            ShowText(Solved.Translate());
        }
        else if (HasBit(AnswerBit))
        {
            unlockAnswerBtn?.Node.SetActive(false);
            ShowText(answerStr);
        }
        else
        {
            unlockAnswerBtn?.Node.SetActive(true);
            HideText();
        }
    }

    void updateHidden(Tab tab)
    {
        // The tab's own button is skipped here, as exactly one branch below sets it.
        foreach (var other in new[] { unlockAnswerBtn, unlockHidden1Btn, unlockHidden2Btn })
            if (other != tab.Button) other?.Node.SetActive(false);
        var achievement = StageRecord?.Achievement;
        // A missing key and a false value differ: no "_ending2" entry means the stage lacks that
        // ending, while false means it is not reached yet. A stage without a record also shows as
        // absent.
        if (achievement == null || !achievement.TryGetValue(storyKey + tab.EndingSuffix, out var reached))
        {
            tab.Button?.Node.SetActive(false);
            ShowText(Absent.Translate());
        }
        else if (reached)
        {
            // Tested before the unlock bit, so a reached ending reads as solved even if its hint
            // was unlocked earlier.
            tab.Button?.Node.SetActive(false);
            ShowText(Solved.Translate());
        }
        else if (HasBit(tab.Bit))
        {
            tab.Button?.Node.SetActive(false);
            ShowText(tab.Text);
        }
        else
        {
            tab.Button?.Node.SetActive(true);
            HideText();
        }
    }

    /// <summary>
    /// Null when the stage has no entry; updateTruth then treats it as unsolved.
    /// </summary>
    StageClearData? StageRecord => GlobalData.Instance?.StageDataDic.GetValueOrDefault(storyKey);

    /// <summary>
    /// With a stored mask of 5 (1 + 4), bit 4 gives 4 and counts as unlocked, while bit 2 gives 0
    /// and does not.
    /// </summary>
    bool HasBit(int bit) => (GlobalData.Instance?.HintShown.GetValueOrDefault(storyKey) & bit) != 0;

    static void Play(string sound) => AudioManager.Instance?.PlaySE(sound, AudioManager.SE_CHANNEL_UI);

    /// <summary>The two hidden-ending tabs differ only in these.</summary>
    readonly record struct Tab(string EndingSuffix, int Bit, Button? Button, string Text);

    /// <summary>
    /// Built on each read, so it carries the current button and text; a copy stored before
    /// ShowDialog would keep an outdated text.
    /// </summary>
    Tab Hidden1Tab => new("_ending2", Hidden1Bit, unlockHidden1Btn, hintHidden1Str);

    Tab Hidden2Tab => new("_ending3", Hidden2Bit, unlockHidden2Btn, hintHidden2Str);
}
