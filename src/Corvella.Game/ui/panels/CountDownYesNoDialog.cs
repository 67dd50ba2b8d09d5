using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Text;
using Corvella.Game.Core;

namespace Corvella.Game.Ui.Panels;

/// <summary>A yes/no box that gives its default answer by itself when its countdown runs out.</summary>
public sealed class CountDownYesNoDialog : ModalDialogBehavior
{
    public const string YesCounting = "是({0})";
    public const string NoCounting = "否({0})";
    public const string ButtonTextName = "Text";

    public Label? yesLabel;
    public Label? noLabel;

    /// <summary>The number in the ring; hidden when there is no countdown.</summary>
    public Label? countLabel;

    public float delayTime;

    /// <summary>True: the default answer is YES.</summary>
    public bool defaultSelect;

    protected override void OnCreate()
    {
        base.OnCreate();
        allowCancel = false;
        windowLayerTag = PopupDialog.PopupLayer;
        yesLabel = yesButton?.Node.Find(ButtonTextName)?.GetComponent<Label>();
        noLabel = noButton?.Node.Find(ButtonTextName)?.GetComponent<Label>();
    }

    public void ShowDialog(string Desc, bool defaultYes, float defaultDelay)
    {
        Show();
        if (!string.IsNullOrEmpty(Desc) && desc != null) desc.Text = Desc;
        delayTime = defaultDelay;
        defaultSelect = defaultYes;
        startShow();
        countLabel?.Node.SetActive(defaultDelay > 0);
        if (defaultDelay > 0) StartRoutine(CountDown());
    }

    IEnumerator CountDown()
    {
        var label = defaultSelect ? yesLabel : noLabel;
        var format = (defaultSelect ? YesCounting : NoCounting).Translate();
        var counter = 0f;
        while (counter <= delayTime)
        {
            var left = (int)MathF.Floor(delayTime - counter);
            if (label != null) label.Text = string.Format(format, left);
            if (countLabel != null) countLabel.Text = left.ToString();
            yield return null;
            // An answer given by hand while counting stands.
            if (closing) yield break;
            counter += Time.DeltaTime;
        }
        InteractResult = defaultSelect ? ButtonType.YES : ButtonType.NO;
        startClose();
    }
}
