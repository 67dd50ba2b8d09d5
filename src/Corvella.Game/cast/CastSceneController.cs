using System.Collections;
using Corvella.Engine.Animation;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Services;

namespace Corvella.Game.Cast;

/// <summary>The credits: its sequence rolls them, and the sequence's end signal returns to the press-start screen.</summary>
public sealed class CastSceneController : Component, ISceneController
{

    /// <summary>The sequencing player of the credits.</summary>
    public TimelinePlayer? director;

    /// <summary>The music under the credits; none leaves the silence the story ended in.</summary>
    public string bgm = "";

    bool leaving;

    public void Prepare()
    {
    }

    public IEnumerator Ready()
    {
        if (!string.IsNullOrEmpty(bgm)) AudioManager.Instance?.PlayBGM(bgm);
        director?.Play();
        yield break;
    }

    /// <summary>Called by the end signal of the credits sequence.</summary>
    public void OnTimelineEnd()
    {
        // The held last frame must not send a second switch.
        if (leaving) return;
        leaving = true;
        GlobalBehavior.Instance?.LoadSceneAndRunSenario(InitSceneController.TitleScene, InitSceneController.PressStartKey, null);
    }
}
