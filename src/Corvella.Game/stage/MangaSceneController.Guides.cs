using System.Collections;

namespace Corvella.Game.Stage;

/// <summary>Where the first-stage tutorial and the standard-mode notice plug into the story's end and the skip.</summary>
public sealed partial class MangaSceneController
{
    /// <summary>Gives the tutorial's routine, when the tutorial is built.</summary>
    partial void showGuide(ref IEnumerator? guide);

    /// <summary>Gives the standard-mode notice's routine, when the notice is built.</summary>
    partial void showMasterModeGuide(ref IEnumerator? guide);

    IEnumerator RunFirstGuide()
    {
        IEnumerator? guide = null;
        showGuide(ref guide);
        if (guide != null) yield return guide;
    }

    /// <summary>The notice's routine; none while there is no notice, so that nobody is marked as told.</summary>
    IEnumerator? MasterModeGuide()
    {
        IEnumerator? guide = null;
        showMasterModeGuide(ref guide);
        return guide;
    }
}
