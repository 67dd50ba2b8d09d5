using Corvella.Engine.Input;
using Corvella.Game.Core;

namespace Corvella.Game.Tests.Story;

public class TypingTests
{
    [Fact]
    public void Letters_appear_at_the_template_pace_with_longer_waits_after_punctuation()
    {
        using var f = new NarrationBarFixture();
        // 0.05 s after each letter, 0.2 s after the comma, 0.4 s after the full stop.
        f.Say("一二，三。四", wait: false);
        var seen = new List<(double At, int Shown)>();
        for (var t = 0.0; t < 1.0; t += 1 / 60.0)
        {
            seen.Add((t, f.Shown));
            f.Host.Step();
        }
        int At(double s) => seen.Last(p => p.At <= s + 1e-9).Shown;
        Assert.Equal(1, At(0));
        Assert.Equal(2, At(0.07));
        Assert.Equal(3, At(0.12));
        Assert.Equal(3, At(0.28));
        Assert.Equal(4, At(0.32));
        Assert.Equal(5, At(0.40));
        Assert.Equal(5, At(0.70));
        Assert.Equal(6, At(0.78));
    }
}
