using System.Globalization;
using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;

namespace Corvella.Game.Ui.Components;

/// <summary>A label that counts down to a moment as hh:mm:ss, then shows its own text again and calls back.</summary>
public sealed class CountDownBehavior : Component
{
    public const int Idle = 0, Counting = 1;

    public Label? mainText;
    public DateTime finishTime;
    public string originStr = "";
    public int countDownStateCode = Idle;
    public Action? callback;

    protected override void OnCreate() => mainText = GetComponent<Label>();

    public void SetTime(DateTime time, string ori, Action? cb)
    {
        finishTime = time;
        originStr = ori;
        callback = cb;
        countDownStateCode = Counting;
    }

    protected override void OnUpdate()
    {
        if (countDownStateCode != Counting) return;
        var left = finishTime - Runtime.Platform.Clock.Now;
        if (left < TimeSpan.Zero)
        {
            Finish();
            return;
        }
        // Whole days are not shown: the hours are those within the day.
        if (mainText != null) mainText.Text = left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    public void Finish()
    {
        countDownStateCode = Idle;
        if (mainText != null) mainText.Text = originStr;
        callback?.Invoke();
    }

    /// <summary>Stops counting; the label keeps what it shows.</summary>
    public void Stop() => countDownStateCode = Idle;
}
