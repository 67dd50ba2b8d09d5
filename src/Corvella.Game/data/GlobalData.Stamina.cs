using Corvella.Engine;

namespace Corvella.Game.Data;

/// <summary>Keeping the stamina and its recovery timer in step.</summary>
public sealed partial class GlobalData
{
    // The last clock reading of the tick, so the timer follows the clock rather than the (clamped) frame time.
    [System.Text.Json.Serialization.JsonIgnore]
    DateTime? lastTick;

    /// <summary>
    /// The per-frame stamina tick; the controller calls it every frame. It counts the clock's real seconds since the
    /// last tick, so a stalled or sleeping machine loses no recovery time, and hands the timer one period at a time.
    /// A clock set back counts nothing.
    /// </summary>
    public void UpdateFrame()
    {
        var timer = StaLivesManager;
        if (!timer.Started || !timer.CalculateSteps) return;
        var now = LocalNow();
        var seconds = lastTick is { } last ? Math.Max(0, (now - last).TotalSeconds) : Time.UnscaledDeltaTime;
        lastTick = now;
        for (var periods = 0; periods <= GlobalDB.StaLimit && !timer.IsAtMax; periods++)
        {
            var toNext = Math.Max(0, timer.SecondsToNextLife);
            if (toNext > seconds)
            {
                timer.Step(seconds);
                return;
            }
            seconds -= toNext;
            if (toNext > 0) timer.Step(toNext);
            timer.Step(0);
        }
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
