using System.Collections;
using System.Numerics;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using SkiaSharp;

namespace Corvella.Game.Title.Talk;

/// <summary>
/// What a talk script acts on: the title's staging and speech operations, its stages and pictures, and the
/// game's music, curtain, record and reminders. The title scene gives the real one; tests a recording one.
/// </summary>
public interface ITalkStage
{
    /// <summary>One line in the main box, run until it is clicked away.</summary>
    IEnumerator Say(string? who, string what, string? voice);

    IEnumerator HideSayPanel(float duration);

    /// <summary>Offers the (translated) labels and reports the index tapped.</summary>
    IEnumerator ShowSelection(IReadOnlyList<string> labels, Action<int> chosen);

    void ShowPortrait(string who, string face, string picture, string? to, string from, float duration);

    void HidePortrait(string who, string to, float duration);

    IEnumerator HidePortraitAndWait(string who, string to, float duration);

    void FadePortrait(string who, float alpha, float duration);

    IEnumerator MoveCharacter(string who, string to, float duration);

    Tween? JumpToCenter();

    /// <summary>The rectangle of the character's active stage figure, none when she is not on the stage.</summary>
    Node? CharacterRect(string who);

    /// <summary>The anchored position of a stage anchor ("L", "C", "+R" …), none when the stage has no such anchor.</summary>
    Vector2? Anchor(string name);

    Node? ShowCutIn(string key, Vector2 position);

    void HideCutIn(string key);

    /// <summary>A copy of the picture template under the title's picture root.</summary>
    Node? AddScenePicture(string path);

    /// <summary>The main stage's object, for showing, hiding and placing it.</summary>
    Node? MainStage { get; }

    void SetVnStageActive(bool on);

    void SetBloom(float intensity);

    IEnumerator ColorFade(SKColor from, SKColor to, float duration);

    /// <summary>Plays the timeline on the title's player and waits until its signal has set the flag to 1.</summary>
    IEnumerator PlayTimeline(string path);

    /// <summary>The global curtain closed or opened, in its own colour when <paramref name="colour"/> is none.</summary>
    IEnumerator Curtain(bool close, float duration, SKColor? colour);

    void PlayMusic(string key, float fade);

    void StopMusic(float fade);

    void PauseMusic(float fade);

    void ResumeMusic(float fade);

    void PlaySound(string key);

    /// <summary>The platform's notification level; below <see cref="TalkRunner.NotificationPermissionLevel"/> no permission is asked.</summary>
    int NotificationLevel { get; }

    IEnumerator RequestNotificationPermission();

    /// <summary>Whether lines go into the dialogue history.</summary>
    bool BacklogOn { set; }

    void SetStoryVar(string key, int value);

    void Save();
}
