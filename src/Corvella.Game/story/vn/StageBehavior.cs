using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Story.Chara;
using SkiaSharp;

namespace Corvella.Game.Story.Vn;

/// <summary>
/// The title's visual-novel stage: characters stand on named anchors, slide, fade, move and hop; each speaker may
/// have several pictures, one shown at a time; picture cut-ins appear in the foreground.
/// </summary>
public sealed partial class StageBehavior : Component
{
    public const string TemplatePath = "Prefabs/Title/VNStage";
    public const string PositionsPath = "Positions";
    public const string CharactersPath = "Characters";
    public const string ForegroundsPath = "Forgrounds";
    public const string ColorFadeLayerPath = "ColorFadeLayer";
    public const string CharacterTemplate = "Prefabs/Characters/{0}";
    public const string CenterAnchor = "C";
    public const string MissingCharacterError = "Character can't be added to stage";

    /// <summary>The anchors every talk script may name.</summary>
    public static readonly string[] RequiredAnchors = ["L", "C", "+L", "L+", "+R"];

    static StageBehavior? instance;

    public static StageBehavior? Instance => instance;

    /// <summary>The anchors by name: every child of "Positions".</summary>
    public readonly Dictionary<string, Node> positions = new();

    /// <summary>Per speaker, the characters made so far, one per picture, in the order they were made.</summary>
    public readonly Dictionary<string, List<AnimationCharacter>> characterOnStage = new();

    public Node characterRoot = null!;

    /// <summary>The stage as a plain record; made empty with the stage.</summary>
    public readonly StageData stageData = new();
    public Node? foregrounds;
    public Image? colorFadeLayer;

    bool dimPortraits = true;
    SKColor dimColor = new(128, 128, 128, 255);
    float fadeDuration = 0.5f;
    float moveDuration = 0.3f;

    public bool DimPortraits { get => dimPortraits; set => dimPortraits = value; }

    public SKColor DimColor { get => dimColor; set => dimColor = value; }

    public float FadeDuration { get => fadeDuration; set => fadeDuration = value; }

    public float MoveDuration { get => moveDuration; set => moveDuration = value; }

    public Ease FadeEaseType => Ease.OutSine;

    internal static void ResetStatics()
    {
        instance = null;
        OnBackgroundChanged = null;
    }

    protected override void OnCreate()
    {
        instance = this;
        backgroundBH = Node.GetComponentInChildren<BackgroundBehavior>(includeInactive: true);
        characterRoot = Node.Find(CharactersPath) ?? Node.AddChild(CharactersPath);
        foregrounds = Node.Find(ForegroundsPath);
        colorFadeLayer = Node.Find(ColorFadeLayerPath)?.GetComponent<Image>();
        colorFadeLayer?.Node.SetActive(false);
        if (Node.Find(PositionsPath) is { } anchors)
            foreach (var anchor in anchors.Children) positions[anchor.Name] = anchor;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The first character of the speaker whose object is shown, or none.</summary>
    public AnimationCharacter? GetActiveCharacterFromName(string? who)
    {
        if (string.IsNullOrEmpty(who) || !characterOnStage.TryGetValue(who, out var list)) return null;
        return list.FirstOrDefault(c => !c.IsDestroyed && c.Node.ActiveSelf);
    }

    /// <summary>The speaker's character with that picture, shown or not, or none.</summary>
    public AnimationCharacter? GetCharacterFromTachie(string who, string tachie) =>
        characterOnStage.TryGetValue(who, out var list) ? list.FirstOrDefault(c => c.cinfo.Tachie == tachie) : null;

    public bool CheckTachieExist(string who, string tachie) => GetCharacterFromTachie(who, tachie) != null;

    /// <summary>Makes the speaker's character for a picture from its template, hidden until shown.</summary>
    public AnimationCharacter? AddCharacter(string who, string tachie)
    {
        var path = string.Format(CharacterTemplate, tachie);
        var character = Engine.Scene.Xml.Content.TemplateExists(path)
            ? Utils.LoadPrefabAndGetComp<AnimationCharacter>(path, characterRoot)
            : null;
        if (character == null)
        {
            Log.Error($"{MissingCharacterError}: {who} {tachie}");
            return null;
        }
        character.Node.SetActive(false);
        character.cinfo.Who = who;
        character.cinfo.Tachie = tachie;
        if (!characterOnStage.TryGetValue(who, out var list)) characterOnStage[who] = list = new List<AnimationCharacter>();
        list.Add(character);
        character.CreateRtObj();
        return character;
    }

    /// <summary>Puts a character in place of the speaker's ones with that picture, or adds it.</summary>
    public void SetCharacterToMap(string who, string tachie, AnimationCharacter cc)
    {
        var list = characterOnStage[who];
        var replaced = false;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].cinfo.Tachie != tachie) continue;
            list[i] = cc;
            replaced = true;
        }
        if (!replaced) list.Add(cc);
    }

    /// <summary>The anchor of that name, or none.</summary>
    public Node? GetPosition(string? name) =>
        !string.IsNullOrEmpty(name) && positions.TryGetValue(name, out var anchor) ? anchor : null;

    /// <summary>Kept for scripts that dim speakers; the stage dims nobody.</summary>
    public void SetDimmed(AnimationCharacter character, bool dimmed)
    {
    }

    /// <summary>The stage keeps nothing between runs.</summary>
    public string? ToJson() => null;

    public void LoadFromJson(string json)
    {
    }

    public void onSave()
    {
    }
}
