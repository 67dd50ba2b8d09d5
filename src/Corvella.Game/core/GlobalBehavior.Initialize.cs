using System.Collections;
using Corvella.Engine;
using Corvella.Game.Data;
using Corvella.Game.Services;

namespace Corvella.Game.Core;

/// <summary>The one-time initialisation that the first scene switch runs.</summary>
public sealed partial class GlobalBehavior
{
    /// <summary>The input-map category of the interface actions (back, next, auto, skip).</summary>
    public const string PopupInputCategory = "Popup";

    bool hasInited;

    /// <summary>Does its work once per run and completes in the step in which it starts.</summary>
    public IEnumerator Initialize()
    {
        if (hasInited) yield break;
        GameSettings.Apply();
        GlobalDB.LoadConstantData();
        GameGlobalLoad();
        ChooseLanguage();
        UpdateVolumes();
        InitAds();
        InitNotifications();
        Runtime.Input.Actions.SetCategoryEnabled(PopupInputCategory, true);
        hasInited = true;
    }

    /// <summary>The run-time choice, else the player's saved choice, else the system's language.</summary>
    static void ChooseLanguage()
    {
        var tmp = TmpData.Instance!;
        if (tmp.Language == LanguageSupported.NotSet)
        {
            var saved = GlobalData.Instance?.UserDefineLanguage ?? LanguageSupported.NotSet;
            tmp.Language = saved != LanguageSupported.NotSet
                ? saved
                : TranslatorManager.FromSystemLanguage(Runtime.Platform.LanguageTag);
        }
        TranslatorManager.Reset(tmp.Language);
    }

    /// <summary>Applies the saved music, voice and effect volumes.</summary>
    public void UpdateVolumes()
    {
        var record = GlobalData.Instance;
        var audio = AudioManager.Instance;
        if (record == null || audio == null) return;
        audio.SetVolumeBGM(record.BgmVolum);
        audio.SetVolumeVoice(record.VoiceVolum);
        audio.SetVolumeSE(record.SeVolum);
    }

    protected override void OnUpdate() => GlobalData.Instance?.UpdateFrame();

    /// <summary>Resumable routines that end after one frame; nothing in this game needs them to do more.</summary>
    public IEnumerator LoadChapter(string key)
    {
        yield return null;
    }

    public IEnumerator Login()
    {
        yield return null;
    }

    // Start-up hooks of phone services (age rating, analytics) that the desktop game does not have; each does nothing.
    public void InitAA()
    {
    }

    public void StartAA()
    {
    }

    public void initFireBase()
    {
    }
}
