using Corvella.Tools.Fuzz;

namespace Corvella.Tools.Tests.Fuzz;

/// <summary>A few fixed seeds of random play on the real game: new, half-way and finished records, in each language.</summary>
public class RandomPlayTests
{
    [Theory]
    [InlineData(11, RecordPresets.New, "zh-CN")]
    [InlineData(12, RecordPresets.Mid, "en")]
    [InlineData(13, RecordPresets.Cleared, "ja")]
    [InlineData(14, RecordPresets.New, "zh-TW")]
    public void Random_play_finds_no_fault(int seed, string record, string lang) =>
        Assert.Null(FuzzCommand.Play(seed, 400, lang, record, TextWriter.Null));
}
