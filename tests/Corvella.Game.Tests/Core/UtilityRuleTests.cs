/*
 * Pins down small rules of Utils, CsvUtils, BaseValueFloat, RandomPick and the cipher helper by
 * calling them directly, without booting a host. Most tests compare plain input with output. The
 * random ones share GameRandom, which is seeded first, and the cipher test changes a static
 * password and puts it back.
 */
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Ui.Localisation;

namespace Corvella.Game.Tests.Core;

/// <summary>The small rules of the utility classes that no flow of the game calls.</summary>
public class UtilityRuleTests
{
    /// <summary>
    /// Only a last character from 1 to 5 gives a letter, A to E. A 6, a missing digit and an empty
    /// key all give null.
    /// </summary>
    [Theory]
    [InlineData("s3_slot1", "A")]
    [InlineData("s3_slot5", "E")]
    [InlineData("s3_slot6", null)]
    [InlineData("s3_slot", null)]
    [InlineData("", null)]
    public void A_slot_key_ending_in_one_to_five_gets_its_letter(string key, string? tag) => Assert.Equal(tag, Utils.GetSlotTag(key));

    /// <summary>
    /// Part minutes are cut off, not rounded: 59,999 ms is still 00:00. 3,660,000 ms is 61 minutes,
    /// so 01:01, and hours run on past 24 and past two digits, as in 100:00.
    /// </summary>
    [Theory]
    [InlineData(0u, "00:00")]
    [InlineData(59_999u, "00:00")]
    [InlineData(3_660_000u, "01:01")]
    [InlineData(360_000_000u, "100:00")]
    public void Milliseconds_read_as_hours_and_minutes(uint ms, string text) => Assert.Equal(text, Utils.MSecondToTimeString(ms));

    /// <summary>
    /// Outer quotes are dropped and a doubled quote becomes one, even in a field that is not quoted
    /// as a whole. Two commas in a row keep an empty field between them.
    /// </summary>
    [Theory]
    [InlineData("1,hello", new[] { "1", "hello" })]
    [InlineData("2,\"a, b\"", new[] { "2", "a, b" })]
    [InlineData("3,\"say \"\"hi\"\", then go\"", new[] { "3", "say \"hi\", then go" })]
    [InlineData("4,plain \"\"quoted\"\"", new[] { "4", "plain \"quoted\"" })]
    [InlineData("5,,x", new[] { "5", "", "x" })]
    public void A_csv_line_splits_at_commas_outside_quotes(string line, string[] fields) => Assert.Equal(fields, CsvUtils.SmartSplit(line));

    /// <summary>
    /// Only a comma makes the field quoted; quotes alone are just doubled. SmartSplit must undo
    /// both, which the second assertion checks by putting the field behind a key.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a, b", "\"a, b\"")]
    [InlineData("say \"hi\"", "say \"\"hi\"\"")]
    public void A_text_becomes_one_csv_field(string text, string field)
    {
        Assert.Equal(field, CsvUtils.FormatToCSV(text));
        Assert.Equal(text, CsvUtils.SmartSplit("1," + field)[1]);
    }

    [Fact]
    public void A_clamped_number_tells_only_of_real_changes()
    {
        var seen = new List<float>();
        var v = new BaseValueFloat(12, 0, 10);
        v.OnValueChanged += seen.Add;
        // The starting 12 lies above the maximum of 10 and is kept as given; clamping applies only
        // when a value is set.
        Assert.Equal(12, v.Value);
        v.Value = 40;
        v.Value = 11;
        v.Value = -3;
        v.Value = 0;
        // Setting 40 clamps to 10 and is told. Setting 11 also clamps to 10, so nothing changes.
        // Setting -3 becomes 0 and is told, and the last 0 is no change.
        Assert.Equal([10f, 0f], seen);
    }

    [Fact]
    public void Weighted_picks_follow_their_weights_and_a_shuffle_keeps_every_item()
    {
        // A fixed seed makes the draws repeatable, so the ranges below cannot fail by chance from
        // one run to the next.
        GameRandom.Seed(7);
        foreach (var alg in new[] { RandomWeightAlgrithm.Fair, RandomWeightAlgrithm.Average })
        {
            var pick = new RandomPick<string>();
            pick.Reset(alg);
            pick.Add("rare", 1);
            pick.Add("common", 9);
            Assert.Equal(10, pick.getSum());
            var draws = pick.PickArray(2000);
            // Weight 1 out of 10 makes about 200 of 2000 draws, and the range allows 60 either way
            // for both algorithms.
            Assert.InRange(draws.Count(d => d == "rare"), 140, 260);
        }
        Assert.Null(new RandomPick<string>().PickOne());

        var items = new List<string> { "a", "b", "c" };
        var counts = Enumerable.Range(0, 3000).Select(_ => Utils.RandomPick(items, [0, 1, 2])).GroupBy(x => x).ToDictionary(g => g.Key, g => g.Count());
        Assert.False(counts.ContainsKey("a"));
        // Weights 0, 1 and 2 give c two thirds of 3000 draws, about 2000, while a weight of 0 must
        // leave a out altogether.
        Assert.InRange(counts["c"], 1800, 2200);

        var list = Enumerable.Range(0, 20).ToList();
        list.Shuffle();
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);
    }

    [Fact]
    public void The_map_helpers_keep_or_replace_as_asked()
    {
        var map = new Dictionary<string, int> { ["a"] = 1 };
        // The fallback 5 is only returned, not stored, as the next line checks.
        Assert.Equal(5, Utils.GetValue(map, "b", 5));
        Assert.False(map.ContainsKey("b"));
        Utils.TryAdd(map, "a", 2);
        Assert.Equal(1, map["a"]);
        Utils.AddOrPeplace(map, "a", 3);
        Assert.Equal(3, map["a"]);
        // Without replacing, the existing a stays 3 while the new c is still added.
        Utils.AddRange(map, [new("a", 4), new("c", 6)], replaceExisted: false);
        Assert.Equal((3, 6), (map["a"], map["c"]));
        Utils.AddRange(map, [new("a", 4)], replaceExisted: true);
        Assert.Equal(4, map["a"]);
    }

    [Fact]
    public void The_cipher_round_trips_with_its_password_and_refuses_without_one_or_on_bad_input()
    {
        // The password is static and shared with the rest of the process, so it is remembered here
        // and restored in the finally block even when an assertion fails.
        var password = Utils.RijndaelManagedEncryption.Password;
        try
        {
            Utils.RijndaelManagedEncryption.Password = "";
            Assert.Throws<InvalidOperationException>(() => Utils.RijndaelManagedEncryption.EncryptRijndael("secret", "salt"));

            Utils.RijndaelManagedEncryption.Password = "6f1d2c7e-0b4a-4e8e-9a3d-2f5c8b7a1e90";
            var sealedText = Utils.RijndaelManagedEncryption.EncryptRijndael("月光公寓 401", "a salt text");
            Assert.True(Utils.RijndaelManagedEncryption.IsBase64String(sealedText));
            Assert.Equal("月光公寓 401", Utils.RijndaelManagedEncryption.DecryptRijndael(sealedText, "a salt text"));
            // The same text and password under another salt must give another result, so both
            // sides have to use the same salt.
            Assert.NotEqual(sealedText, Utils.RijndaelManagedEncryption.EncryptRijndael("月光公寓 401", "another salt"));

            Assert.Throws<ArgumentNullException>(() => Utils.RijndaelManagedEncryption.EncryptRijndael("", "s"));
            Assert.Throws<ArgumentNullException>(() => Utils.RijndaelManagedEncryption.DecryptRijndael("", "s"));
            var e = Assert.Throws<FormatException>(() => Utils.RijndaelManagedEncryption.DecryptRijndael("not*base64", "s"));
            Assert.Equal("The cipherText input parameter is not base64 encoded", e.Message);
            // Base64 comes in groups of four characters, so three of them are refused although
            // each is a valid letter.
            Assert.False(Utils.RijndaelManagedEncryption.IsBase64String("abc"));
        }
        finally
        {
            Utils.RijndaelManagedEncryption.Password = password;
        }
    }
}
