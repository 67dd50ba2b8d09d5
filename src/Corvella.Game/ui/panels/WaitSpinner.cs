using Corvella.Engine;
using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Panels;

/// <summary>Turns its node clockwise, one feather of the waiting ring at a time.</summary>
public sealed class WaitSpinner : Component
{
    public const float StepDegrees = 45;

    /// <summary>Seconds per step; real time, so a paused game still shows that it waits.</summary>
    public float stepSeconds = 0.1f;

    float elapsed;

    protected override void OnUpdate()
    {
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed < stepSeconds) return;
        elapsed -= stepSeconds;
        // Positive rotation is counter-clockwise.
        Node.Rotation = (Node.Rotation - StepDegrees) % 360;
    }
}
