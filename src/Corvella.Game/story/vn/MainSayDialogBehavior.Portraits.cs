using System.Numerics;
using Corvella.Engine;
using Corvella.Game.Core;
using Corvella.Game.Story.Chara;
using SkiaSharp;

namespace Corvella.Game.Story.Vn;

/// <summary>Portraits shown inside the box, made once per speaker and picture and kept for later lines.</summary>
public sealed partial class MainSayDialogBehavior
{
    public const string PortraitPosition = "Center";
    public const float PortraitScale = 0.5f;
    public const string MissingPortraitError = "Portrait can't be added to stage";

    static readonly Vector2 TopCentre = new(0.5f, 1);

    /// <summary>The face of a portrait said without one; the box's template names it.</summary>
    public string defaultPortraitFace = "";

    /// <summary>The portraits made so far.</summary>
    public readonly List<AnimationCharacter> cachedPortrait = new();

    public void ShowPortrait(string who, string tachie, string? face)
    {
        if (string.IsNullOrEmpty(face)) face = defaultPortraitFace;
        var cached = cachedPortrait.FirstOrDefault(p => !p.IsDestroyed && p.cinfo.Who == who && p.cinfo.Tachie == tachie);
        var active = ActivePortrait;
        if (active != null && active != cached) TurnOff(active);
        if (cached == null)
        {
            cached = CreatePortrait(who, tachie, face);
            if (cached == null) return;
        }
        else
        {
            cached.Node.SetActive(true);
            cached.ShowRtObj();
            cached.SetFace(face);
        }
        data.ActivePortraitName = who;
        data.ActivePortraitTachie = tachie;
        data.ActivePortraitFace = face;
    }

    public void HidePortrait()
    {
        if (ActivePortrait is { } shown) TurnOff(shown);
        data.Clear();
    }

    // A hidden portrait's rig stops drawing too.
    static void TurnOff(AnimationCharacter portrait)
    {
        portrait.Node.SetActive(false);
        portrait.HideRtObj();
    }

    AnimationCharacter? ActivePortrait => cachedPortrait.FirstOrDefault(p => !p.IsDestroyed && p.Node.ActiveSelf);

    AnimationCharacter? CreatePortrait(string who, string tachie, string face)
    {
        var path = string.Format(StageBehavior.CharacterTemplate, tachie);
        var portrait = Engine.Scene.Xml.Content.TemplateExists(path) ? Utils.LoadPrefabAndGetComp<AnimationCharacter>(path, portraitRoot) : null;
        if (portrait == null)
        {
            Log.Error(MissingPortraitError);
            return null;
        }
        var rect = portrait.Node;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = TopCentre;
        rect.AnchoredPosition = Vector2.Zero;
        rect.Scale = new Vector2(PortraitScale);
        // The picture is what the character's off-screen rig draws, so the rig comes with it.
        portrait.CreateRtObj();
        rect.SetActive(true);
        portrait.SetFace(face);
        portrait.cinfo = new AnimationCharacterPersistenceInfo(who, tachie, face, PortraitPosition, false);
        portrait.SetColor(SKColors.White);
        cachedPortrait.Add(portrait);
        return portrait;
    }
}
