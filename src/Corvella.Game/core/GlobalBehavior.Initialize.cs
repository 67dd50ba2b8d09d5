using System.Collections;
using Corvella.Engine;

namespace Corvella.Game.Core;

/// <summary>The one-time initialisation that the first scene switch runs.</summary>
public sealed partial class GlobalBehavior
{
    /// <summary>The input-map category of the interface actions (back, next, auto, skip).</summary>
    public const string PopupInputCategory = "Popup";

    bool hasInited;

    /// <summary>Raised once, inside the first switch, for the services that load with the game (tables, record, language).</summary>
    internal static event Action? Initializing;

    /// <summary>Does its work once per run and completes in the step in which it starts.</summary>
    public IEnumerator Initialize()
    {
        if (hasInited) yield break;
        Initializing?.Invoke();
        Runtime.Input.Actions.SetCategoryEnabled(PopupInputCategory, true);
        hasInited = true;
    }

    /// <summary>Resumable routines that end after one frame; nothing in this game needs them to do more.</summary>
    public IEnumerator LoadChapter(string key)
    {
        yield return null;
    }

    public IEnumerator Login()
    {
        yield return null;
    }
}
