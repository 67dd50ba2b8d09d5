using Corvella.Game.Core;

namespace Corvella.Game.Title.Talk;

/// <summary>One talk event: its story variable, the topic the Talk button offers, and when it is offered.</summary>
public sealed record TalkEvent(string Key, string? Topic, int PiecesAbove, bool NeedsLastStage);

/// <summary>The talk events in the order they are offered, and which one the Talk button offers now.</summary>
public static class TalkEvents
{
    public const string Opening = "event_开场";
    public const string Finale = "event_朱色双瞳";
    public const string GameClearVar = GlobalBehavior.GameClearVar;

    /// <summary>The stage whose clearing, with enough pieces, opens the finale.</summary>
    public const string LastStage = "s24";

    public static readonly IReadOnlyList<TalkEvent> All =
    [
        new(Opening, null, int.MaxValue, false),
        new("event_目的地", "话题：目的地", 5, false),
        new("event_醉酒小姐", "话题：醉酒小姐", 15, false),
        new("event_离开这里的方法", "话题：离开这里的方法", 25, false),
        new("event_仰望星空的料理", "话题：仰望星空的料理", 35, false),
        new("event_鸦羽姑娘的愿望", "话题：鸦羽姑娘的愿望", 45, false),
        new("event_小何", "话题：小何", 55, false),
        new(Finale, "话题：朱色双瞳", 70, true),
    ];

    public static TalkEvent? Find(string key) => All.FirstOrDefault(e => e.Key == key);

    /// <summary>
    /// The first event after the opening that is not done and whose condition holds (strictly more pieces than
    /// its threshold, and the last stage cleared where asked); none when there is none.
    /// </summary>
    public static string? Unlockable(IReadOnlyDictionary<string, int> storyVars, int pieces, bool lastStageCleared) =>
        All.Where(e => e.Key != Opening)
            .FirstOrDefault(e => storyVars.GetValueOrDefault(e.Key) == 0 && pieces > e.PiecesAbove && (!e.NeedsLastStage || lastStageCleared))
            ?.Key;
}
