using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;

namespace Corvella.Game.Story.Sequencing;

/// <summary>Receives the event clips of the timelines played on its object; by itself it only logs them.</summary>
public class TimelineEventBase : Component
{
    public virtual void OnProcess(string track, EventPlayableAssetBase asset, float normalizedTime)
    {
    }

    public virtual void OnEnter(string track, EventPlayableAssetBase asset) => Log.Warning("OnEnter: " + track + " / " + asset.clipName);

    public virtual void OnExit(string track, EventPlayableAssetBase asset) => Log.Warning("OnExit: " + track + " / " + asset.clipName);
}

/// <summary>What code can listen to an event track with.</summary>
public interface ITimeLineEventDelegate
{
    void OnTimeLineEventProcess(string track, EventPlayableAssetBase asset, float normalizedTime);

    void OnTimeLineEventEnter(string track, EventPlayableAssetBase asset);

    void OnTimeLineEventExit(string track, EventPlayableAssetBase asset);
}

/// <summary>Hands event clips to a delegate set by code; without one they are dropped.</summary>
public sealed class TimelineEventDispatcher : TimelineEventBase
{
    public ITimeLineEventDelegate? Del;

    public override void OnProcess(string track, EventPlayableAssetBase asset, float normalizedTime) =>
        Del?.OnTimeLineEventProcess(track, asset, normalizedTime);

    public override void OnEnter(string track, EventPlayableAssetBase asset) => Del?.OnTimeLineEventEnter(track, asset);

    public override void OnExit(string track, EventPlayableAssetBase asset) => Del?.OnTimeLineEventExit(track, asset);
}

/// <summary>Shows the event clips as they pass, for trying a timeline out.</summary>
public sealed class TimelineEventSample : TimelineEventBase
{
    public Label? debugText;

    public override void OnProcess(string track, EventPlayableAssetBase asset, float normalizedTime) =>
        Log.Info(track + " / " + normalizedTime);

    public override void OnEnter(string track, EventPlayableAssetBase asset)
    {
        var text = "OnEnter: " + asset.clipName;
        if (asset is EventExtraPlayableAsset extra) text += "_Type: " + extra.contentType;
        Log.Info(text);
        if (debugText != null) debugText.Text = track + " / " + text;
    }

    public override void OnExit(string track, EventPlayableAssetBase asset)
    {
        if (debugText != null) debugText.Text = track + " / " + "OnExit: " + asset.clipName;
    }
}
