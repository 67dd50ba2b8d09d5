using System.Numerics;
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;

namespace Corvella.Tools.Shots;

/// <summary>The talks' scene pictures, cut-ins and little A-Yu's short scenes, each over the title's night sky.</summary>
static class CgShots
{
    static readonly (string Key, Vector2 Position)[] CutIns =
    [
        ("银钥匙细化", new(0, -40)),
        ("金钥匙细化", new(185, 250)),
        ("仰望星空派", new(0, 150)),
    ];

    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("cg_bandaged_newcomer", h => Picture(h, "Prefabs/CG/绷带人登场")),
        ("cg_throw_key_flight", h => ThrowKey(h, 1.3)),
        ("cg_throw_key_caught", h => h.RunFor(2.8)),
        ("cg_end", h => Picture(h, "Prefabs/CG/CG终焉", 2.5)),
        ("cg_comb", h => Picture(h, "Prefabs/CG/CG梳头")),
        .. CutIns.Select(c => ($"cutin_{c.Key}", (Action<HeadlessHost>)(h => CutIn(h, c.Key, c.Position)))),
        ("corva_wait", h => Corva(h, "TimelineMisc/CorvaWaitTimeline", 1.2)),
        ("corva_wait_knock", h => h.RunFor(1.15)),
        ("corva_die", h => Corva(h, "TimelineMisc/CorvaDieTimeline", 1.6)),
        ("corva_flag", h => Corva(h, "TimelineMisc/CorvaFlagTimeline", 0.9)),
    ];

    const string ShotRoot = "CgShot";

    static Node Fresh()
    {
        // Over the whole canvas, above the stage's interface, as the title's picture root sits.
        var root = GlobalBehavior.Instance!.UIRoot!.Parent!;
        foreach (var d in root.Children.ToArray()) if (d.Name == ShotRoot) Node.Destroy(d);
        var holder = root.AddChild(ShotRoot);
        holder.SetSize(new Vector2(720, 1440));
        holder.AddComponent(new Image { Sprite = Utils.LoadSprite("BG/Title/night"), RaycastTarget = false });
        return holder;
    }

    static void Picture(HeadlessHost h, string path, double settle = 0.3)
    {
        Utils.LoadPrefabAndCopy(path, Fresh());
        h.RunFor(settle);
    }

    /// <summary>The thrown key as the talk starts it: the picture's own player and both loops of its skeleton.</summary>
    static void ThrowKey(HeadlessHost h, double at)
    {
        var picture = Utils.LoadPrefabAndCopy("Prefabs/CG/扔钥匙", Fresh())!;
        picture.GetComponentInChildren<TimelinePlayer>()!.Play();
        var skeleton = picture.GetComponentInChildren<SkeletonGraphic>()!;
        skeleton.SetAnimation(0, "120loop", true);
        skeleton.SetAnimation(1, "180loop", true);
        h.RunFor(at);
    }

    static void CutIn(HeadlessHost h, string key, Vector2 position)
    {
        var cutIn = Utils.LoadPrefabAndCopy("Prefabs/Cutins/" + key, Fresh())!;
        cutIn.AnchoredPosition = position;
        h.RunFor(0.2);
    }

    /// <summary>A short scene as the title plays it: its timeline on a player whose node holds the little stage.</summary>
    static void Corva(HeadlessHost h, string timeline, double at)
    {
        var holder = Fresh();
        Utils.LoadPrefabAndCopy("Prefabs/CG/CorvaStage", holder);
        var player = holder.AddComponent<TimelinePlayer>();
        player.Play(Timeline.Load("Timelines/" + timeline));
        h.RunFor(at);
    }
}
