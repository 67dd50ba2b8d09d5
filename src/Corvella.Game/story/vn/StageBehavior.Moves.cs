using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Routines;
using Corvella.Engine.Tweening;
using Corvella.Game.Story.Chara;

namespace Corvella.Game.Story.Vn;

/// <summary>Moves a routine waits for, and the stage's temporary hiding while another screen is up.</summary>
public sealed partial class StageBehavior
{
    public const float GreetingDrop = 60;
    public const float GreetingHalfSeconds = 0.5f;
    public const float JumpHeight = 25;
    public const float JumpHalfSeconds = 0.15f;

    /// <summary>Slides the speaker's shown character to another anchor; ends when it arrives.</summary>
    public IEnumerator MoveCharacter(string who, string to, float dur)
    {
        var character = Required(who);
        var anchor = GetPosition(to);
        if (character == null || anchor == null)
        {
            Log.Error($"cannot move '{who}' to '{to}'");
            yield break;
        }
        character.cinfo.Position = to;
        var slide = character.Node.TweenAnchoredX(anchor.AnchoredPosition.X, dur);
        yield return Wait.Until(() => !slide.IsActive);
    }

    /// <summary>A bow: down and back up again.</summary>
    public IEnumerator GreetingMove(string who) => Bob(who, -GreetingDrop, GreetingHalfSeconds, 2);

    /// <summary>Two little hops.</summary>
    public IEnumerator JumpMove(string who) => Bob(who, JumpHeight, JumpHalfSeconds, 4);

    IEnumerator Bob(string who, float by, float halfSeconds, int halves)
    {
        var character = Required(who);
        if (character == null) yield break;
        var rect = character.Node;
        var bob = rect.TweenAnchoredY(rect.AnchoredPosition.Y + by, halfSeconds).SetEase(Ease.OutSine).SetLoops(halves, LoopType.Yoyo);
        yield return Wait.Until(() => !bob.IsActive);
    }

    AnimationCharacter? Required(string who)
    {
        var character = GetActiveCharacterFromName(who);
        if (character == null) Log.Error($"'{who}' is not on the stage");
        return character;
    }

    /// <summary>Takes every character off the screen for a while; each keeps its own state.</summary>
    public void HideAllCharacterTemporary()
    {
        characterRoot.SetActive(false);
        foreach (var c in AllCharacters())
        {
            if (c.Node.ActiveSelf) c.StopEyesBlinking();
            // The rig drawn off screen would go on animating, and redrawing the window, for a picture no one sees.
            if (!c.IsRtShown) continue;
            c.HideRtObj();
            rigsHiddenTemporarily.Add(c);
        }
    }

    public void ResumeAllCharacter()
    {
        characterRoot.SetActive(true);
        foreach (var c in rigsHiddenTemporarily)
            if (!c.IsDestroyed) c.ShowRtObj();
        rigsHiddenTemporarily.Clear();
        foreach (var c in AllCharacters())
            if (c.Node.ActiveSelf) c.StartEyesBlinking();
    }

    readonly List<AnimationCharacter> rigsHiddenTemporarily = new();

    IEnumerable<AnimationCharacter> AllCharacters() => characterOnStage.Values.SelectMany(l => l).Where(c => !c.IsDestroyed);
}
