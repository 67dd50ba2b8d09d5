using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Story.Chara;

namespace Corvella.Game.Story.Vn;

/// <summary>Showing, hiding and fading a speaker's pictures.</summary>
public sealed partial class StageBehavior
{
    /// <summary>A speaker's old picture fades out in place over this long when another one of theirs comes on.</summary>
    public const float SwapOutSeconds = 0.8f;

    /// <summary>A slide in starts this far aside of its anchor; a hide to a side ends this far from where it was.</summary>
    public const float SlideInDistance = 150;
    public const float HideDistance = 100;

    public void Show(string who, string? tachie, string? face, string? toPosition, string? fromPosition, int zpos, float duration)
    {
        var current = GetActiveCharacterFromName(who);
        tachie ??= current?.cinfo.Tachie;
        if (tachie == null)
        {
            Log.Error($"{MissingCharacterError}: {who} has no picture on the stage");
            return;
        }
        var (picture, closeUp) = StagePicture.Parse(tachie);
        if (current is { cinfo.Active: true } && current.cinfo.Tachie == picture && current.cinfo.Face == face
            && current.cinfo.Scaled == closeUp && current.cinfo.Position == toPosition)
            return;

        AnimationCharacter? character;
        var fadeIn = true;
        if (current != null && current.cinfo.Tachie == picture)
        {
            character = current;
            fadeIn = false;
        }
        else
        {
            character = GetCharacterFromTachie(who, picture) ?? AddCharacter(who, picture);
            if (character == null) return;
            if (current != null) Hide(who, SwapOutSeconds, CenterAnchor);
        }

        // A fade-out still running from an earlier hide would switch the character off when it ends; showing
        // the character again cancels it, along with the hide's slide.
        character.Node.KillTweens();
        Runtime.Tweens.KillTarget(Group(character), false);

        character.Node.SetActive(true);
        character.ShowRtObj();
        var info = character.cinfo;
        info.Who = who;
        info.Tachie = picture;
        info.Active = true;
        info.Scaled = closeUp;
        var target = !string.IsNullOrEmpty(toPosition) ? toPosition
            : !string.IsNullOrEmpty(info.Position) ? info.Position : CenterAnchor;
        info.Position = target;
        character.SetFace(face);

        Place(character, target, string.IsNullOrEmpty(fromPosition) ? CenterAnchor : fromPosition, closeUp, duration);
        character.Node.SetAsLastSibling();
        character.Node.Scale = new Vector2(closeUp ? StagePicture.CloseUpScale : 1);

        var group = Group(character);
        if (!fadeIn || duration == 0) group.Alpha = 1;
        else
        {
            group.Alpha = 0;
            FadeGroup(group, 1, duration);
        }
    }

    void Place(AnimationCharacter character, string target, string from, bool closeUp, float duration)
    {
        var anchor = GetPosition(target);
        if (anchor == null)
        {
            Log.Error($"no anchor '{target}' on the stage");
            return;
        }
        var rect = character.Node;
        rect.AnchorMin = anchor.AnchorMin;
        rect.AnchorMax = anchor.AnchorMax;
        var y = anchor.AnchoredPosition.Y + (closeUp ? character.YOffsetScaled : character.YOffsetNormal);
        var x = anchor.AnchoredPosition.X;
        if (from == CenterAnchor)
        {
            rect.AnchoredPosition = new Vector2(x, y);
            return;
        }
        rect.KillTweens();
        rect.AnchoredPosition = new Vector2(x + StagePicture.SideOffset(from, SlideInDistance), y);
        rect.TweenAnchoredX(x, duration).SetEase(Ease.OutSine);
    }

    public void Hide(string who, float duration, string? to)
    {
        var character = GetActiveCharacterFromName(who);
        if (character is not { cinfo.Active: true }) return;
        character.cinfo.Active = false;
        character.Shutup();
        character.StopSpeakVoice();
        character.StopEyesBlinking();
        var group = Group(character);
        Runtime.Tweens.KillTarget(group, false);
        if (duration <= 0)
        {
            TurnOff(character);
            return;
        }
        FadeGroup(group, 0, duration).OnComplete(() => TurnOff(character));
        if (to == CenterAnchor) return;
        var rect = character.Node;
        rect.KillTweens();
        rect.TweenAnchoredX(rect.AnchoredPosition.X + StagePicture.SideOffset(to, HideDistance), duration).SetEase(Ease.OutSine);
    }

    /// <summary>Hides every speaker's shown character; true when there was one.</summary>
    public bool HideAll(float dur)
    {
        var any = false;
        foreach (var who in characterOnStage.Keys.ToArray())
        {
            if (GetActiveCharacterFromName(who) == null) continue;
            Hide(who, dur, CenterAnchor);
            any = true;
        }
        return any;
    }

    /// <summary>Fades the speaker's character to an alpha; it stays shown, but a hide no longer acts on it until shown again.</summary>
    public void Fade(string who, float to, float dur)
    {
        var character = GetActiveCharacterFromName(who);
        if (character == null) return;
        character.cinfo.Active = false;
        var group = Group(character);
        if (dur > 0) FadeGroup(group, to, dur);
        else group.Alpha = to;
    }

    static void TurnOff(AnimationCharacter character)
    {
        if (character.IsDestroyed) return;
        character.Node.SetActive(false);
        character.HideRtObj();
    }

    /// <summary>The character's picture as a whole, which fades.</summary>
    public static CanvasGroup Group(AnimationCharacter character) =>
        character.GetComponent<CanvasGroup>() ?? character.Node.AddComponent<CanvasGroup>();

    static Tween FadeGroup(CanvasGroup group, float to, float seconds) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, to, seconds).SetTarget(group);
}
