/*
 * Wires the stage's top bar to the stamina record, the back action and its buttons. Init finds the
 * controls below this node and subscribes to them; from then on stamina changes redraw the count,
 * while clicks and the back action open dialogs under the global UI root. Controls the template
 * lacks stay null and are skipped. OnDestroy drops the stamina and back-action subscriptions,
 * which reach beyond this node.
 */
using System.Collections;
using System.Globalization;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Services.Ads;
using Corvella.Game.Ui.Components;
using Corvella.Game.Ui.Options;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Stage;

/// <summary>
/// The stage's top bar: the stamina count with its way to more, and the options, help and hint buttons. The back
/// action opens the options while no window is open and the bar takes input.
/// </summary>
public sealed class DialogStatuePanelBehavior : Component
{
    public const string StaNumberPath = "Stam/StamBar/StaNum/";
    public const string AddStaPath = "Stam/";
    public const string AddStaIconPath = "Stam/StamBar/StamAdd/";
    public const string AddStaTextPath = "Stam/StamBar/Recovering/";
    public const string OptionPath = "Option";
    public const string HelpPath = "Help";
    public const string HintPath = "Hint";

    /// <summary>Counts from here on are shown as the largest three-digit number, and no more can be had.</summary>
    public const int ShownMaximum = 999;

    public const string ButtonSound = "click1";
    public const string StaminaSound = "di1";

    public Label? StaNumber { get; set; }
    public Button? AddStaBtn { get; set; }
    public Node? AddStaIcon { get; set; }
    public Node? AddStaText { get; set; }
    public StamKeyVfxBehavior? vfxBh { get; set; }
    public Button? OptionBtn { get; set; }
    public Button? HelpBtn { get; set; }
    public Button? HintBtn { get; set; }
    public CanvasGroup? cg { get; set; }

    /// <summary>
    /// Doubles as the registered flag: non-null means the back action has been added. The same
    /// delegate is kept so that removal passes exactly what was added.
    /// </summary>
    Action? backHandler;
    bool subscribed;

    /// <summary>Called once by the stage controller while it prepares the stage.</summary>
    public void Init()
    {
        StaNumber = Node.Find(StaNumberPath)?.GetComponent<Label>();
        var stamina = Node.Find(AddStaPath);
        AddStaBtn = stamina?.GetComponent<Button>();
        AddStaIcon = Node.Find(AddStaIconPath);
        AddStaText = Node.Find(AddStaTextPath);
        vfxBh = stamina?.GetComponent<StamKeyVfxBehavior>();
        OptionBtn = Node.Find(OptionPath)?.GetComponent<Button>();
        HelpBtn = Node.Find(HelpPath)?.GetComponent<Button>();
        HintBtn = Node.Find(HintPath)?.GetComponent<Button>();
        if (GlobalData.Instance is { } record && !subscribed)
        {
            /// <summary>
            /// The labels must be found before this, because the forced call is what fills in the
            /// count without waiting for a change. Without a record there is no subscription, and
            /// the bar keeps the template's look.
            /// </summary>
            record.Sta.AddListener(onStaChanged, forceCall: true);
            subscribed = true;
        }
        cg = GetComponent<CanvasGroup>();
        registerInput();
        // Unlike the stamina and back-action subscriptions, these have no guard, so a second Init
        // would make each click act twice.
        OptionBtn?.OnClick.AddListener(onOptionClicked);
        AddStaBtn?.OnClick.AddListener(() => StartRoutine(showStaAd()));
        HelpBtn?.OnClick.AddListener(onHelpClicked);
        HintBtn?.OnClick.AddListener(onHintClicked);
    }

    public void onStaChanged(int val)
    {
        var shown = Math.Min(val, ShownMaximum);
        if (StaNumber != null) StaNumber.Text = shown.ToString(CultureInfo.InvariantCulture);
        // Tests the raw value, since the capped one can never exceed the maximum: at 1200 the
        // label reads 999 and the icon hides, while at exactly 999 the icon still shows.
        AddStaIcon?.SetActive(val <= ShownMaximum);
        // Timed recovery runs only below its cap; above it stamina comes from offers alone.
        AddStaText?.SetActive(shown < GlobalDB.StaLimit);
    }

    /// <summary>
    /// Runs as a routine on this component, started afresh by each click; it quiets the key effect
    /// first, then waits on the offer dialog's own routine.
    /// </summary>
    public IEnumerator showStaAd()
    {
        Play(StaminaSound);
        vfxBh?.DisableVfx();
        vfxBh?.HideAnim();
        yield return Utils.ShowResAddAdDialog(ResTokenType.Sta, Utils.StandardBonus, null, true);
    }

    public void registerInput()
    {
        // Does nothing while the actions are not ready or the handler is already in place, so
        // repeated calls add it once.
        if (!Runtime.Input.Actions.IsReady || backHandler != null) return;
        backHandler = onBackButtonClicked;
        Runtime.Input.Actions.Add(ModalDialogBehavior.BackAction, ActionPhase.JustReleased, backHandler);
    }

    public void unregisterInput()
    {
        if (backHandler == null || !Runtime.Input.Actions.IsReady) return;
        Runtime.Input.Actions.Remove(ModalDialogBehavior.BackAction, ActionPhase.JustReleased, backHandler);
        backHandler = null;
    }

    /// <summary>Opens the options unless a window is open or the stage has switched the bar off.</summary>
    public void onBackButtonClicked()
    {
        if (BasePanelBehavior.AnyPanelOpen) return;
        // Goes through the button's click event, so the back action gets the same sound and dialog
        // as a tap. Without a canvas group it does nothing.
        if (cg != null && CanvasGroup.AllowsInteraction(cg.Node)) OptionBtn?.OnClick.Invoke();
    }

    protected override void OnDestroy()
    {
        // The record can outlive this bar, so a listener left on it would keep calling into a
        // destroyed component.
        if (GlobalData.Instance is { } record && subscribed) record.Sta.RemoveListener(onStaChanged);
        subscribed = false;
        unregisterInput();
    }

    static Node? Root => GlobalBehavior.Instance?.UIRoot;

    static void Play(string sound) => AudioManager.Instance?.PlaySE(sound, AudioManager.SE_CHANNEL_UI);

    void onOptionClicked()
    {
        Play(ButtonSound);
        Utils.LoadPrefabAndGetComp<OptionDialogBehavior>(OptionDialogBehavior.TemplatePath, Root)?.ShowInVespor();
    }

    void onHelpClicked()
    {
        Play(ButtonSound);
        Utils.LoadPrefabAndGetComp<HelpDialogBehavior>(Utils.HelpDialogTemplate, Root)?.ShowDialog();
    }

    void onHintClicked()
    {
        Play(ButtonSound);
        // The key is read at click time, so the dialog gets the scenario current at that moment,
        // or an empty key when there is none.
        Utils.LoadPrefabAndGetComp<HintDialogBehavior>(HintDialogBehavior.TemplatePath, Root)
            ?.ShowDialog(TmpData.Instance?.CurrentSenarioKey ?? "");
    }
}
