/*
 * Checks the rows that StringsCfg.MiniGameRows() returns, from their key order to the wording of
 * single lines. The rows are held in one static array that the tests share and only read. Range
 * builds the expected keys, and Filled and All turn a row into a plain array of texts so that a
 * rule can be applied to a whole row at once.
 */
using Game.strings;

namespace Game.Tests.strings;

public class MiniGameLineTests
{
    static readonly StringsCfg[] Rows = StringsCfg.MiniGameRows().ToArray();

    /// <summary>
    /// Both ends are included: 20701 to 20702 gives a count of 20702 - 20701 + 1 = 2 keys.
    /// </summary>
    static IEnumerable<string> Range(int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(k => k.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The position in this array matters, because the charade test reads the columns by index,
    /// from 0 (zh) to 8 (br).
    /// </summary>
    static string[] Filled(StringsCfg r) =>
        [r.text_zh, r.text_en, r.text_jp, r.text_kr, r.text_fr, r.text_de, r.text_ru, r.text_cht, r.text_br];

    static string[] All(StringsCfg r) =>
        [r.key, .. Filled(r), r.text_vi, r.text_it, r.text_ar, r.text_pt, r.text_es];

    [Fact]
    public void KeysComeInFamilyOrder()
    {
        // The seven runs hold 6 + 47 + 35 + 10 + 8 + 7 + 2 = 115 keys. A new row has to extend its
        // run here and raise the count below.
        var expected = Range(20101, 20106).Concat(Range(20201, 20247)).Concat(Range(20301, 20335))
            .Concat(Range(20401, 20410)).Concat(Range(20501, 20508)).Concat(Range(20601, 20607))
            .Concat(Range(20701, 20702));

        Assert.Equal(expected, Rows.Select(r => r.key));
        Assert.Equal(115, Rows.Length);
    }

    [Fact]
    public void NineColumnsAreFilledAndTheRestAreEmpty()
    {
        Assert.All(Rows, r =>
        {
            Assert.All(Filled(r), t => Assert.False(string.IsNullOrWhiteSpace(t), $"{r.key} has an empty filled column"));
            Assert.All(Filled(r), t => Assert.Equal(t.Trim(), t));
            // Comparing with five empty strings also refuses null, which a null-or-empty check
            // would let through.
            Assert.Equal(["", "", "", "", ""], new[] { r.text_vi, r.text_it, r.text_ar, r.text_pt, r.text_es });
        });
    }

    [Fact]
    public void NoRowHasVariantsOrPlaceholders()
    {
        Assert.All(Rows.SelectMany(All), t =>
        {
            Assert.DoesNotContain("|||", t, StringComparison.Ordinal);
            Assert.DoesNotContain("{0}", t, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void CharadeAnswerNamesAreDistinctInEveryLanguage()
    {
        // Ordinal text comparison matches numeric order here because all the keys have five
        // digits. The bounds are included, so 20210 to 20241 gives 32 names.
        var names = Rows.Where(r => string.CompareOrdinal(r.key, "20210") >= 0 && string.CompareOrdinal(r.key, "20241") <= 0)
            .ToArray();

        Assert.Equal(32, names.Length);
        for (var column = 0; column < 9; column++)
        {
            // Two answers with the same text in one language could not be told apart by a player,
            // so each column is checked by itself. The same word may still appear in two different
            // languages. The comparison is ordinal, so texts that differ only in case count as
            // distinct.
            var texts = names.Select(r => Filled(r)[column]).ToArray();
            Assert.Equal(texts.Length, texts.Distinct(StringComparer.Ordinal).Count());
        }
    }

    [Theory]
    [InlineData("20101", "Honey, I want a kiss")]
    [InlineData("20201", "Guess what I'm doing?")]
    [InlineData("20210", "Worm")]
    [InlineData("20242", "Try again. This time it's not that easier!")]
    [InlineData("20302", "Truth or Dare?")]
    [InlineData("20303", "Truth")]
    [InlineData("20304", "Dare")]
    [InlineData("20401", "Let's play shake the bottle!")]
    [InlineData("20402", "Now it's your your turn to shake")]
    [InlineData("20403", "Shake it!")]
    [InlineData("20404", "I want to see it explode on you")]
    [InlineData("20405", "Speed it up!")]
    [InlineData("20406", "My turn")]
    [InlineData("20407", "It feels like it is about to explode")]
    [InlineData("20408", "Hahaha, you look like a drowned rat")]
    [InlineData("20409", "yuck!")]
    [InlineData("20410", "I'm so embarrassed!")]
    [InlineData("20501", "I'm so bored.")]
    [InlineData("20502", "I'll give it a shot")]
    [InlineData("20503", "I feel great")]
    [InlineData("20504", "I really enjoyed that")]
    [InlineData("20505", "Wow! This is interesting")]
    [InlineData("20506", "This is boring")]
    [InlineData("20507", "Oh no! I was so close!")]
    [InlineData("20508", "Ugh! I feel awful")]
    [InlineData("20601", "Come try this game with me")]
    [InlineData("20701", "Are you ready? Let's get started!")]
    [InlineData("20702", "Come on! Let's make a drink for you.")]
    public void FixedLinesReadAsWritten(string key, string english)
    {
        // Assert.Single fails on a missing or repeated key and otherwise returns the one matching
        // row.
        Assert.Equal(english, Assert.Single(Rows, r => r.key == key).text_en);
    }
}
