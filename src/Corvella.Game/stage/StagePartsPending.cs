using Corvella.Engine.Scene;

namespace Corvella.Game.Stage;

// Stand-ins for the slot, badge, drag-bubble and result-dialog components, so that the stage controller
// can hold and set them up before they are built. Delete each one here when its real component arrives.

/// <summary>The in-memory state of one slot: the fused ending, or none, and its items in drop order.</summary>
public sealed class MangaSlotState
{
    public string? ending;
    public List<string> bubbles = new();
}

/// <summary>Stand-in: a fusion slot on a page.</summary>
public class MangaSlotBehavior : Component
{
    public virtual void Init(string key)
    {
    }
}

/// <summary>Stand-in: an ending badge beside a slot.</summary>
public class EndingWidgetBehavior : Component
{
    public virtual void Init()
    {
    }
}

/// <summary>Stand-in: the bubble that carries a dragged item.</summary>
public class InvBubbleBehavior : Component
{
}

/// <summary>Stand-in: the judgement result dialog.</summary>
public class MangaTruthDialog : Component
{
    public virtual void Init()
    {
    }
}
