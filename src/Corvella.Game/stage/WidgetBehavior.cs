using Corvella.Engine;
using Corvella.Engine.Animation.Particles;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Story;

namespace Corvella.Game.Stage;

/// <summary>
/// A hotspot on a page: its taps alternate an observe and a hear text in the narration bar, the first may give an
/// item, and the stage's hidden thing waits behind six quick taps on one of them.
/// </summary>
public sealed partial class WidgetBehavior : Component
{
    public const int hiddenClickLimit = HiddenClickCounter.Limit;
    public const float hiddenClickTimeLimit = HiddenClickCounter.PauseSeconds;
    public const string HiddenMark = "Pz";
    public const string ObservePortrait = "观察";
    public const string HearPortrait = "听";
    public const string ObserveBeep = "bp1";
    public const string HiddenTapSound = "bubble2";

    /// <summary>The folder of a stage's hotspot pictures: "Stages/{stage}/w/{hotspot id}".</summary>
    public const string PictureFolder = "Stages/{0}/w/";

    HiddenClickCounter counter = new();

    public int hiddenClickCount => counter.Count;

    public float hiddenClickTimeout => counter.SinceLastTap;

    public bool isHidden;
    public bool InvGot;
    public bool isHear;
    public string Key = "";
    public string inv = "";
    public MangaSceneController? controller;
    public Button? btn;

    /// <summary>The soft ring that lights up at each tap; optional.</summary>
    public Node? glow;

    /// <summary>Templates of the found text and the smoke, made under hidden-thing hotspots only.</summary>
    public string clickAnimPrefab = "Prefabs/UI/HiddenFoundText";
    public string smokeVfxPrefab = "Prefabs/UI/SmokePuff";

    public TypewriterPlayer? clickAnim;
    public ParticleEffect? smokeVfx;

    public WidgetConfigData Row { get; private set; } = new();

    public void Init()
    {
        Key = Node.Name;
        if (!GlobalDB.WidgetData.TryGetValue(Key, out var row))
        {
            if (TmpData.Instance?.DebugMode == true) Log.Error("WidgetData not contain key: " + Key);
            row = new WidgetConfigData { id = Key };
        }
        Row = row;
        controller = MangaSceneController.Current;
        counter = new HiddenClickCounter();
        var stage = controller?.skey ?? TmpData.Instance?.CurrentSenarioKey ?? "";
        isHidden = !MangaSceneController.RecordOf(stage).HiddenGot && row.extra == HiddenMark;
        inv = row.inv;
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(OnClicked);
        SetPictureFromName(stage);
        if (!isHidden) return;
        clickAnim = Utils.LoadPrefabAndGetComp<TypewriterPlayer>(clickAnimPrefab, Node);
        clickAnim?.Clear();
        smokeVfx = Utils.LoadPrefabAndGetComp<ParticleEffect>(smokeVfxPrefab, Node);
    }

    // A stage template names its hotspots only; each one's picture, and so its hit area, follows from the name.
    void SetPictureFromName(string stage)
    {
        if (GetComponent<Image>() is not { Sprite: null } image) return;
        var path = string.Format(PictureFolder, stage) + Key;
        if (Runtime.Resources.SpriteExists(path)) image.Sprite = Runtime.Resources.Sprite(path);
    }

    public void OnClicked()
    {
        Log.Info("Hotspot: " + Key);
        Glow();
        if (isHidden)
        {
            if (counter.Tap())
            {
                StartRoutine(puzzleFound());
                return;
            }
            AudioManager.Instance?.PlaySE(HiddenTapSound, AudioManager.SE_CHANNEL_UI, false, HiddenClickCounter.PitchFor(counter.Count), 1);
            smokeVfx?.Play();
            return;
        }
        if (!string.IsNullOrEmpty(inv) && !InvGot)
        {
            StartRoutine(invGetCor(inv));
            return;
        }
        if (!isHear) controller?.NarrationSay(ObservePortrait, Row.see.Translate(), ObserveBeep);
        else controller?.NarrationSay(HearPortrait, Row.hear.Translate(), Row.beep);
        isHear = !isHear;
    }

    protected override void OnUpdate() => counter.Advance(Time.DeltaTime);
}
