/*
 * Moves each slider's value straight to the audio manager, fills the sliders from the global
 * record on showing, and saves that record on closing.
 */
using Corvella.Engine.Controls;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Ui;

/// <summary>The volume dialog: one slider per group, heard while dragging, saved when the dialog closes.</summary>
public sealed class AudioDialogBehavior : ModalDialogBehavior
{
    public const string TemplatePath = "Prefabs/Dialogs/AudioDialog";
    public const string Layer = PopupDialog.PopupLayer;

    public Slider? bgmBar;
    public Slider? seBar;
    public Slider? voiceBar;

    protected override void OnCreate()
    {
        base.OnCreate();
        allowCancel = true;
        windowLayerTag = Layer;
        // Hooked up here, not in ShowDialog, so that showing the dialog again adds no second
        // listener.
        bgmBar?.OnValueChanged.AddListener(onBgmChanged);
        seBar?.OnValueChanged.AddListener(onSeChanged);
        voiceBar?.OnValueChanged.AddListener(onVoiceChanged);
    }

    public void ShowDialog()
    {
        Show();
        startShow();
        if (GlobalData.Instance is { } record)
        {
            /// <summary>
            /// Set without notifying, so filling the sliders does not run the change handlers
            /// below; with no record they keep their positions.
            /// </summary>
            bgmBar?.SetValueWithoutNotify(record.BgmVolum);
            seBar?.SetValueWithoutNotify(record.SeVolum);
            voiceBar?.SetValueWithoutNotify(record.VoiceVolum);
        }
        PushLayer(Layer);
    }

    public override void Close()
    {
        GlobalData.Instance?.Save();
        base.Close();
        // Counterpart of the PushLayer call in ShowDialog.
        PopWindowStack(true);
    }

    /// <summary>
    /// With no audio manager the change is dropped.
    /// </summary>
    void onBgmChanged(float v) => AudioManager.Instance?.SetVolumeBGM(v);

    void onSeChanged(float v) => AudioManager.Instance?.SetVolumeSE(v);

    void onVoiceChanged(float v) => AudioManager.Instance?.SetVolumeVoice(v);
}
