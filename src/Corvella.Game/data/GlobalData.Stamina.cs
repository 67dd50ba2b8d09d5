using Corvella.Engine;

namespace Corvella.Game.Data;

/// <summary>Keeping the stamina and its recovery timer in step.</summary>
public sealed partial class GlobalData
{
    /// <summary>The per-frame stamina tick; the controller calls it every frame.</summary>
    public void UpdateFrame()
    {
        if (StaLivesManager.Started && StaLivesManager.CalculateSteps) StaLivesManager.Step(Time.UnscaledDeltaTime);
    }

    void WireStaminaTimer()
    {
        var timer = StaLivesManager;
        timer.OnLivesChanged -= onStaChangedByManager;
        timer.OnLivesChanged += onStaChangedByManager;
        timer.BaseSettings.MinutesToRecover = GlobalDB.StaAutoRecoveryRate / 60;
        timer.BaseSettings.DefaultMaxLives = GlobalDB.StaLimit;
        timer.SetRepository(new TokenDataRepository(this), LocalNow);
        timer.ReadData();
        timer.StartCountdown(timer.RecoverWhileClosed());
        timer.Announce();
        timer.Started = true;
        Sta.RemoveListener(onStaChanged);
        Sta.AddListener(onStaChanged);
        // A timed gain the allowance did not cover leaves the timer above the stamina; a timer left at the
        // maximum that way would never count again.
        if (timer.Lives != Sta.GetValue()) onStaChanged(Sta.GetValue());
    }

    /// <summary>The local clock of the save files' platform, so tests can run the timer on a clock of their own.</summary>
    static DateTime LocalNow() => (files?.Clock ?? Runtime.Platform.Clock).Now;

    /// <summary>Hands the timer's gains to the stamina as far as today's allowance goes.</summary>
    void onStaChangedByManager(LivesStatus ls)
    {
        var gain = ls.CurrentLives - Sta.GetValue();
        if (gain <= 0)
        {
            Sta.SetValue(ls.CurrentLives);
            return;
        }
        var granted = Math.Clamp(DayAutoRecoverSta, 0, gain);
        DayAutoRecoverSta -= granted;
        Sta += granted;
    }

    /// <summary>Moves the timer's count to a stamina changed from outside, without the timer answering back.</summary>
    void onStaChanged(int val)
    {
        var timer = StaLivesManager;
        var lives = timer.Lives!.Value;
        timer.Silence = true;
        try
        {
            if (val <= lives) timer.ConsumeLife(lives - val);
            else timer.GiveLives(val - lives);
        }
        finally
        {
            timer.Silence = false;
        }
    }
}
