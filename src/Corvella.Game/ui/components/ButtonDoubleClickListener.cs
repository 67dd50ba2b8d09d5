using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Ui.Components;

/// <summary>Fires when two clicks on its button come within <see cref="doubleClickDuration"/> seconds of game time.</summary>
public sealed class ButtonDoubleClickListener : ButtonListener
{
    /// <summary>Max duration between 2 clicks in seconds (0.01 to 0.5).</summary>
    public float doubleClickDuration = 0.4f;

    public byte clicks;
    public float elapsedTime;

    public Signal onDoubleClick;

    public UiEvent DoubleClicked { get; } = new();

    protected override void PointerClick()
    {
        clicks++;
        if (clicks == 1)
        {
            elapsedTime = 0;
            return;
        }
        if (elapsedTime > doubleClickDuration) return;
        clicks = 0;
        elapsedTime = 0;
        if (!ButtonInteractable) return;
        onDoubleClick.Invoke();
        DoubleClicked.Invoke();
    }

    protected override void OnUpdate()
    {
        if (clicks != 1) return;
        elapsedTime += Time.DeltaTime;
        if (elapsedTime <= doubleClickDuration) return;
        clicks = 0;
        elapsedTime = 0;
    }
}
