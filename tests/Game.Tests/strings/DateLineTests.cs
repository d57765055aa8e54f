/*
 * Checks the rows that StringsCfg.DateRows() returns: their keys, which columns hold text, and the
 * wording of a few lines. The rows are read once into a static list that the tests share and only
 * read. ExpectedKeys supplies the key order, while Filled and Unfilled split a row's fourteen
 * texts into nine that must hold something and five that must be empty.
 */
using Game.strings;

namespace Game.Tests.strings;

public class DateLineTests
{
    static readonly List<StringsCfg> Rows = StringsCfg.DateRows().ToList();

    static IEnumerable<string> ExpectedKeys()
    {
        // Block 120 is left out because 120 * 100 + 1 would give 12001, a key of the closing run.
        // The eleven blocks give 11 * 18 = 198 keys and the run adds 11, which makes 209. Keys
        // 12101 to 12118 come before 12001, so the order is not numeric.
        foreach (var block in new[] { 110, 111, 112, 113, 114, 115, 116, 117, 118, 119, 121 })
        {
            for (var n = 1; n <= 18; n++)
            {
                yield return (block * 100 + n).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        for (var n = 12001; n <= 12011; n++)
        {
            yield return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    static (string Name, string Text)[] Filled(StringsCfg r) =>
    [
        ("zh", r.text_zh), ("en", r.text_en), ("jp", r.text_jp), ("kr", r.text_kr), ("fr", r.text_fr),
        ("de", r.text_de), ("ru", r.text_ru), ("cht", r.text_cht), ("br", r.text_br),
    ];

    static (string Name, string Text)[] Unfilled(StringsCfg r) =>
        [("vi", r.text_vi), ("it", r.text_it), ("ar", r.text_ar), ("pt", r.text_pt), ("es", r.text_es)];

    [Fact]
    public void KeysComeInTableOrderWithoutGapsOrRepeats()
    {
        Assert.Equal(209, Rows.Count);
        Assert.Equal(ExpectedKeys(), Rows.Select(r => r.key));
    }

    [Fact]
    public void NineColumnsAreFilledAndTheRestAreEmpty()
    {
        foreach (var row in Rows)
        {
            foreach (var (name, text) in Filled(row))
            {
                // The null check comes first, so a null text fails with its key and column before
                // Trim could throw on it.
                Assert.False(string.IsNullOrWhiteSpace(text), $"{row.key} {name} is empty");
                Assert.Equal(text.Trim(), text);
            }

            foreach (var (name, text) in Unfilled(row))
            {
                Assert.True(text == "", $"{row.key} {name} should be empty");
            }
        }
    }

    [Fact]
    public void NoRowCarriesAVariantSeparatorOrAPlaceholder()
    {
        foreach (var row in Rows)
        {
            foreach (var (name, text) in Filled(row))
            {
                Assert.False(text.Contains("|||", StringComparison.Ordinal), $"{row.key} {name}");
                Assert.False(text.Contains("{0}", StringComparison.Ordinal), $"{row.key} {name}");
            }
        }
    }

    [Fact]
    public void EachColumnIsWrittenInItsOwnScript()
    {
        // Catches a translation pasted into the wrong argument of a row.
        foreach (var row in Rows)
        {
            // One matching character is enough here, so punctuation and Latin names may stand
            // beside it. The Japanese range runs from kana to ideographs, so a line in kanji alone
            // passes too.
            Assert.True(row.text_zh.Any(c => c >= '\u4e00' && c <= '\u9fff'), $"{row.key} zh");
            Assert.True(row.text_cht.Any(c => c >= '\u4e00' && c <= '\u9fff'), $"{row.key} cht");
            Assert.True(row.text_jp.Any(c => c >= '\u3040' && c <= '\u9fff'), $"{row.key} jp");
            Assert.True(row.text_kr.Any(c => c >= '\uac00' && c <= '\ud7a3'), $"{row.key} kr");
            Assert.True(row.text_ru.Any(c => c >= '\u0400' && c <= '\u04ff'), $"{row.key} ru");
            // English is limited in every character instead: accented Latin letters and the
            // ellipsis pass, a curly apostrophe (U+2019) fails.
            Assert.True(row.text_en.All(c => c < '\u0250' || c == '\u2026'), $"{row.key} en");
        }
    }

    [Theory]
    [InlineData("11001", "This movie is so funny.")]
    [InlineData("11002", "That character is great, he is hilarious")]
    [InlineData("11003", "That was a bad joke")]
    [InlineData("12001", "Friday! Let's go to the movies tonight")]
    [InlineData("12002", "Of course! Let's do it")]
    [InlineData("12003", "Don't you have something better to do? You should clean up for one")]
    public void QuotedLinesReadAsGiven(string key, string en)
    {
        Assert.Equal(en, Rows.Single(r => r.key == key).text_en);
    }
}
