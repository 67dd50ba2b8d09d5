using Corvella.Engine.Scene;

namespace Corvella.Game.Stage;

// Stand-ins for the slot, badge, drag-bubble, result-dialog and top-bar components, so that the stage controller
// can hold and set them up before they are built. Delete each one here when its real component arrives.

/// <summary>Stand-in: the stage top bar.</summary>
public class DialogStatuePanelBehavior : Component
{
    public virtual void Init()
    {
    }
}
