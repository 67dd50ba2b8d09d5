using System.Collections;
using Corvella.Engine.Scene;

namespace Corvella.Game.Story.Transitions;

/// <summary>A full-screen fader: to covered (<see cref="FadeIn"/>) and back to clear (<see cref="FadeOut"/>).</summary>
public abstract class ScreenTransitionBehavior : Component
{
    public abstract IEnumerator FadeIn(float dur, Action? onComplete);

    public abstract IEnumerator FadeOut(float dur, Action? onComplete);

    public abstract bool IsTransitioning();
}
