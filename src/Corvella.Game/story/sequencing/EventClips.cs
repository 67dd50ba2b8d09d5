using Corvella.Engine;
using Corvella.Engine.Animation;

namespace Corvella.Game.Story.Sequencing;

/// <summary>An event clip's data: its name, and whether it reports its progress while it plays.</summary>
public class EventPlayableAssetBase
{
    public string clipName = "clip";
    public bool enableProcessEvent;

    public virtual string DisplayName => "clip: " + clipName;
}

/// <summary>An event clip that also carries a number and a kind.</summary>
public sealed class EventExtraPlayableAsset : EventPlayableAssetBase
{
    public enum ContentType { A = 0, B = 1, C = 2 }

    public int additionalValue = 2;
    public ContentType contentType = ContentType.A;

    public override string DisplayName => "Mod: " + clipName + "_" + contentType + "_" + additionalValue;
}

/// <summary>
/// Reports an event clip's enter, progress and exit to the receiver on the player's own object. Without one the
/// clip says so once and reports nothing.
/// </summary>
public sealed class EventPlayableBehaviour(EventPlayableAssetBase asset) : TimelineClipBehaviour
{
    public const string Element = "Event";
    public const string ExtraElement = "EventExtra";

    public EventPlayableAssetBase asset = asset;
    public float normalizedTime;
    bool warned;

    TimelineEventBase? Owner()
    {
        var owner = Player.Node.GetComponent<TimelineEventBase>();
        if (owner == null && !warned)
        {
            warned = true;
            Log.Warning($"The event clip '{asset.clipName}' needs a TimelineEventBase on {Player.Node.Path}, the object of its player");
        }
        return owner;
    }

    protected override void OnClipStart()
    {
        if (Owner() is not { } owner) return;
        normalizedTime = 0;
        if (asset.enableProcessEvent) owner.OnProcess(TrackName, asset, 0);
        owner.OnEnter(TrackName, asset);
    }

    protected override void OnClipUpdate(float time)
    {
        if (!asset.enableProcessEvent || Owner() is not { } owner) return;
        normalizedTime = Duration > 0 ? Math.Clamp(time / Duration, 0, 1) : 1;
        owner.OnProcess(TrackName, asset, normalizedTime);
    }

    protected override void OnClipStop()
    {
        if (Owner() is not { } owner) return;
        normalizedTime = 1;
        if (asset.enableProcessEvent) owner.OnProcess(TrackName, asset, 1);
        owner.OnExit(TrackName, asset);
    }

    /// <summary>Reads an event clip from its timeline element.</summary>
    public static EventPlayableBehaviour Read(TimelineClipData d) => new(new EventPlayableAssetBase
    {
        clipName = d.Text("clipName", "clip"),
        enableProcessEvent = d.Flag("enableProcessEvent", false),
    });

    public static EventPlayableBehaviour ReadExtra(TimelineClipData d) => new(new EventExtraPlayableAsset
    {
        clipName = d.Text("clipName", "clip"),
        enableProcessEvent = d.Flag("enableProcessEvent", false),
        additionalValue = d.Integer("additionalValue", 2),
        contentType = d.Choice("contentType", EventExtraPlayableAsset.ContentType.A),
    });
}
