/*
 * Checks that the language and audio dialogs apply and save their settings at the right moment.
 * Each test boots to the title, opens a dialog from its template, lets its opening animation run
 * and then works it by click, key or drag. A language is saved on the click itself, while a volume
 * is heard during the drag but reaches the file only on closing.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Audio;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Ui;

namespace Corvella.Game.Tests.Ui.Localisation;

public class LanguageDialogTests
{
    /// <summary>
    /// Only loads the dialog under the interface root; the caller still has to call ShowDialog and
    /// run the host before clicking.
    /// </summary>
    static T Open<T>(string template) where T : Component
    {
        var dialog = Utils.LoadPrefabAndGetComp<T>(template, Game.Global.UIRoot)!;
        return dialog;
    }

    [Fact]
    public void Choosing_a_language_saves_it_at_once_and_restarts_the_title_in_it()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        // Held from before the choice, because the restart replaces the canvas and Game.Canvas
        // would then give the new one.
        var oldCanvas = Game.Canvas;
        var dialog = Open<LocalizationDialogBehavior>(LocalizationDialogBehavior.TemplatePath);
        dialog.ShowDialog();
        host.RunFor(0.5);

        host.Click(dialog.Node.Find("Window/Content/Engilish")!);

        // No host time is run after the click, so these checks show that the choice is applied and
        // written at once. EN is stored as the number 3.
        Assert.Equal(LanguageSupported.EN, TmpData.Instance!.Language);
        Assert.Equal(LanguageSupported.EN, TranslatorManager.Language);
        Assert.Contains("\"UserDefineLanguage\": 3", SavedFiles.Text(host.Storage), StringComparison.Ordinal);
        Assert.True(oldCanvas.IsDestroyed);
        Assert.Contains(host.LogLines, l => l.EndsWith("LoadScene:Title Senario:PressStart LoadArg:", StringComparison.Ordinal) && l != host.LogLines[0]);
        host.ReachTitle();
        Assert.Equal("en", Engine.Text.Label.DefaultLanguage);
    }

    [Fact]
    public void The_back_action_closes_the_language_dialog_without_a_choice()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var dialog = Open<LocalizationDialogBehavior>(LocalizationDialogBehavior.TemplatePath);
        dialog.ShowDialog();
        host.RunFor(0.5);

        host.Key(Engine.Input.Key.Escape);
        // Gives the closing animation time to end, after which the dialog is destroyed.
        host.RunFor(0.6);

        Assert.True(dialog.IsDestroyed);
        Assert.Equal(LanguageSupported.ZHCN, TmpData.Instance!.Language);
    }

    [Fact]
    public void A_slider_is_heard_while_dragged_and_saved_when_the_dialog_closes()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var dialog = Open<AudioDialogBehavior>(AudioDialogBehavior.TemplatePath);
        dialog.ShowDialog();
        host.RunFor(0.5);
        Assert.Equal(GlobalData.Instance!.BgmVolum, dialog.bgmBar!.Value, 3);
        var before = SavedFiles.Text(host.Storage);

        var track = dialog.bgmBar.Node.Find("Track")!;
        // The track's ends are turned into canvas points, so the drag goes from 80% to 25% of its
        // length wherever the layout puts it, and the volume ends near 0.25.
        var left = track.LocalToWorld(new Vector2(track.Rect.Left, 0));
        var right = track.LocalToWorld(new Vector2(track.Rect.Right, 0));
        host.Drag(Vector2.Lerp(left, right, 0.8f), Vector2.Lerp(left, right, 0.25f));

        Assert.Equal(0.25f, GlobalData.Instance.BgmVolum, 2);
        // The setting is a linear gain and the mixer works in decibels, hence the conversion
        // before comparing.
        Assert.Equal(Decibels.FromGain(GlobalData.Instance.BgmVolum), Runtime.Audio.Mixer.GetFloat(AudioMixer.MusicVolume), 2);
        Assert.Equal(before, SavedFiles.Text(host.Storage));

        host.Click(dialog.Node.Find("Window/Ok")!);
        host.RunFor(0.6);
        Assert.True(dialog.IsDestroyed);
        Assert.NotEqual(before, SavedFiles.Text(host.Storage));
    }
}
