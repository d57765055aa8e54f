/*
 * Tests the whole string table: lookup by key (Tem), listing (Lis), the cached dictionary (Dic),
 * and the content of the cells. Expected keys come from StringKeys, and StringColumns says which
 * columns a key must fill and reads them by field name. The structural tests cover every row,
 * while the quoted texts fix the wording of selected cells. A change to a row therefore often
 * needs a matching change in StringKeys or in the quotes.
 */
using System.Globalization;
using Game.strings;

namespace Game.Tests.strings;

public class StringsCfgTests
{
    [Fact]
    public void AKeyGivenAsNumberOrTextFindsTheSameRow()
    {
        var byNumber = StringsCfg.Tem(1011);
        var byText = StringsCfg.Tem("1011");

        Assert.NotNull(byNumber);
        // Same, not Equal: both forms of the key must lead to one shared row object, not to two
        // rows with equal texts.
        Assert.Same(byNumber, byText);
        Assert.Equal("Not enough money.", byNumber.text_en);
    }

    /// <summary>
    /// 10064 falls in a gap of the numbering, and "NEXTDAY" shows that case matters. The two-part
    /// cases show that further parts are not ignored: 10110 and 99999 each have a row, but together
    /// they name none.
    /// </summary>
    [Theory]
    [InlineData("10064")]
    [InlineData("NEXTDAY")]
    [InlineData("1011", 1)]
    [InlineData("10110", "99999")]
    public void MissingKeysFindNothing(params object[] parts)
    {
        Assert.Null(StringsCfg.Tem(parts));
    }

    /// <summary>
    /// 100 must not match 1001 or 10001 as a prefix, and a second part after 10001 narrows the
    /// result to nothing. A listing without a match gives an empty sequence, not null.
    /// </summary>
    [Theory]
    [InlineData(new object[] { 1001 }, new[] { "1001" })]
    [InlineData(new object[] { "nextday" }, new[] { "nextday" })]
    [InlineData(new object[] { 100 }, new string[0])]
    [InlineData(new object[] { 10001, 1 }, new string[0])]
    public void AListingTakesWholeKeyPartsOnly(object[] parts, string[] expected)
    {
        Assert.Equal(expected, StringsCfg.Lis(parts).Select(r => r.key));
    }

    [Fact]
    public void FamiliesOneToThreeOpenTheTableInOrder()
    {
        // The three families hold 3 + 12 + 135 = 150 keys, so only the first 150 rows are compared
        // and later families cannot affect this test.
        var keys = StringsCfg.Lis().Select(r => r.key).Take(StringKeys.OwnFamilies.Length);

        Assert.Equal(StringKeys.OwnFamilies, keys);
    }

    // Needs the date and mini-game families as well.
    [Fact]
    public void TheListingWithoutPartsGivesAll524RowsInTableOrder()
    {
        var rows = StringsCfg.Lis();

        // The size of the expected list is checked first, so a key dropped from both StringKeys
        // and the table is still noticed.
        Assert.Equal(524, StringKeys.All.Length);
        Assert.Equal(StringKeys.All, rows.Select(r => r.key));
        // Repeated calls must return the same dictionary instance, so the table is not rebuilt on
        // each access.
        Assert.Same(StringsCfg.Dic(), StringsCfg.Dic());
        Assert.Equal(rows, StringsCfg.Dic().Values);
    }

    // The date and mini-game sizes need those families as well.
    [Theory]
    [InlineData("reminders", 3)]
    [InlineData("system", 12)]
    [InlineData("lines", 135)]
    [InlineData("dates", 209)]
    [InlineData("minigames", 115)]
    [InlineData("screens", 13)]
    [InlineData("calendar", 37)]
    public void EachFamilyHasItsRows(string family, int size)
    {
        var keys = StringKeys.Family(family);
        // Keys without a row drop out of this list, so the comparison below shows which ones are
        // missing. The size check guards the expected list itself.
        var present = keys.Where(k => StringsCfg.Tem(k) is not null).ToArray();

        Assert.Equal(size, keys.Length);
        Assert.Equal(keys, present);
    }

    [Fact]
    public void EveryCellIsFilledExactlyWhereTheFillRulesSay()
    {
        // Faults are gathered over the whole table and reported together, so one run shows every
        // wrong cell.
        var faults = new List<string>();
        foreach (var row in StringsCfg.Lis())
        {
            var filled = StringColumns.Filled(row.key);
            foreach (var column in StringColumns.Names)
            {
                var text = StringColumns.Get(row, column);
                // The test turns round with the column: a filled one must not be blank, any other
                // must be exactly empty. Row 10126 is filled in zh and en only, so even a correct
                // Japanese text there counts as a fault.
                if (filled.Contains(column) ? string.IsNullOrWhiteSpace(text) : text != "")
                {
                    faults.Add($"{row.key}.{column} = \"{text}\"");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void NextdayHoldsThreeVariantsAndNoOtherRowHoldsTheSeparator()
    {
        var nextday = StringsCfg.Tem("nextday")!;
        var third = StringsCfg.Tem("thirdday")!;
        var fourth = StringsCfg.Tem("fourthday")!;

        // This key fills eleven columns, the usual nine plus Vietnamese and Italian.
        foreach (var column in StringColumns.Filled("nextday"))
        {
            var variants = StringColumns.Get(nextday, column).Split("|||");
            Assert.Equal(3, variants.Length);
            Assert.All(variants, v => Assert.False(string.IsNullOrWhiteSpace(v), column));
            // The second and third variants repeat the rows thirdday and fourthday, so an edit to
            // either row must be made in nextday too, in the same language.
            Assert.Equal(variants[1], StringColumns.Get(third, column));
            Assert.Equal(variants[2], StringColumns.Get(fourth, column));
        }
        // This search goes over all fourteen columns, including those that should be empty.
        var others = StringsCfg.Lis().Where(r => r.key != "nextday" && StringColumns.Names.Any(c => StringColumns.Get(r, c).Contains("|||")));
        Assert.Empty(others.Select(r => r.key));
    }

    [Fact]
    public void TheRemindersKeepTheirEmojiInEveryFilledColumn()
    {
        foreach (var key in StringKeys.Reminders)
        {
            Assert.All(StringColumns.FilledTexts(StringsCfg.Tem(key)!), t => Assert.Contains("\U0001F604", t));
        }
    }

    [Theory]
    [InlineData("10106", "DAY 7")]
    [InlineData("10107", "Lv 7")]
    [InlineData("1205", "Loading... 7%")]
    public void TheDayAndLevelLabelsTakeOneNumber(string key, string english)
    {
        var row = StringsCfg.Tem(key)!;

        foreach (var text in StringColumns.FilledTexts(row))
        {
            // Splitting at the placeholder gives one piece more than there are placeholders. "DAY
            // {0}" gives "DAY " and "", so skipping the first leaves exactly one; a text with none
            // or two fails.
            Assert.Single(text.Split("{0}").Skip(1));
            Assert.Contains("7", string.Format(CultureInfo.InvariantCulture, text, 7));
        }
        Assert.Equal(english, string.Format(CultureInfo.InvariantCulture, row.text_en, 7));
    }

    [Fact]
    public void NoOtherRowCarriesAPlaceholderOrBrace()
    {
        // The first three excluded keys are checked for their placeholder in the test above.
        // Elsewhere a stray brace matters because string.Format throws on an unbalanced one.
        var withBraces = StringsCfg.Lis()
            .Where(r => r.key is not ("10106" or "10107" or "1205" or "1214" or "1216"))
            .Where(r => StringColumns.Names.Any(c => StringColumns.Get(r, c).IndexOfAny(['{', '}']) >= 0))
            .Select(r => r.key);

        Assert.Empty(withBraces);
    }

    /// <summary>
    /// Each entry is a key, a column's field name and the exact text. The comparison is exact, so
    /// the space in "COMPLETE !" and the full-width ampersand in "TOUCH＆HOLD" must be kept.
    /// </summary>
    public static TheoryData<string, string, string> QuotedTexts => new()
    {
        { "nextday", "text_en", "A brand new day with brand new challenges!😄 What are you waiting for? New levels every week, don't miss any!😄|||Hey mate!😄 Come have some fun now!😄New levels every week, don't miss any!|||What a busy day!😄 Come on play and relax now!😄New levels every week, don't miss any!" },
        { "thirdday", "text_en", "Hey mate!😄 Come have some fun now!😄New levels every week, don't miss any!" },
        { "fourthday", "text_en", "What a busy day!😄 Come on play and relax now!😄New levels every week, don't miss any!" },
        { "1001", "text_en", "OK! I am done" }, { "1001", "text_zh", "可以了，我准备好了。" },
        { "1002", "text_en", "OK! You can open your eyes now!" }, { "1002", "text_zh", "好了，你可以睁眼啦！" },
        { "1003", "text_en", "Choose wisely!" }, { "1003", "text_zh", "做选择吧！宝！" },
        { "1004", "text_en", "Go ahead and choose!" }, { "1004", "text_zh", "我选好了，该你咯！~" },
        { "1011", "text_en", "Not enough money." }, { "1011", "text_zh", "没有足够的钱！" },
        { "1012", "text_en", "Ads are not ready yet. Please try again in a few seconds." }, { "1012", "text_zh", "广告还没有准备好，等几秒再试试。" },
        { "1013", "text_en", "The skin is locked!" }, { "1013", "text_zh", "皮肤还未解锁！" },
        { "1014", "text_en", "No Internet Connection!" }, { "1014", "text_zh", "无法连接网络！" },
        { "10079", "text_en", "YES" }, { "10080", "text_en", "NO" }, { "10084", "text_en", "ROOM" },
        { "10085", "text_en", "SKINS" }, { "10086", "text_en", "TAP TO START" }, { "10087", "text_en", "START" },
        { "10088", "text_en", "NEXT" }, { "10089", "text_en", "GO" }, { "10090", "text_en", "NO THANKS" },
        { "10091", "text_en", "COMPLETE !" }, { "10092", "text_en", "NEW SKIN" }, { "10093", "text_en", "CLAIM" },
        { "10094", "text_en", "NEXT" }, { "10095", "text_en", "DELIVERY" }, { "10096", "text_en", "GET IT" },
        { "10097", "text_en", "NO THANKS" }, { "10098", "text_en", "UNLOCKED" }, { "10099", "text_en", "FAILED" },
        { "10100", "text_en", "SKIP" }, { "10101", "text_en", "RETRY" }, { "10102", "text_en", "SURE" },
        { "10103", "text_en", "NEW SKIN" }, { "10104", "text_en", "GET IT" }, { "10105", "text_en", "NO THANKS" },
        { "10106", "text_en", "DAY {0}" }, { "10107", "text_en", "Lv {0}" }, { "10108", "text_en", "SETTINGS" },
        { "10109", "text_en", "PRIVACY" }, { "10110", "text_en", "Ad" }, { "10111", "text_en", "START" },
        { "10112", "text_en", "NEXT" }, { "10113", "text_en", "DENY" }, { "10114", "text_en", "TRADE" },
        { "10115", "text_en", "WANT MORE" }, { "10116", "text_en", "Hold to Kiss" }, { "10117", "text_en", "Move to kiss hotter!" },
        { "10118", "text_en", "GOOD" }, { "10119", "text_en", "TRADE" }, { "10120", "text_en", "BAD" },
        { "10121", "text_en", "TRADE" }, { "10122", "text_en", "BONUS" }, { "10123", "text_en", "TOUCH＆HOLD" },
        { "10124", "text_en", "RELEASE" }, { "10125", "text_en", "Connect with us" }, { "10146", "text_en", "I'M DONE!" },
        { "10148", "text_en", "LOSE IT" }, { "10149", "text_en", "Connect with us" },
        { "10110", "text_zh", "免费" }, { "10110", "text_fr", "GRATUIT" }, { "10110", "text_br", "LIVRE" },
        { "10100", "text_zh", "跳过本关" }, { "10100", "text_br", "PULAR" },
        { "10126", "text_en", "ON" }, { "10126", "text_zh", "开" }, { "10127", "text_en", "OFF" }, { "10127", "text_zh", "关" },
        { "10131", "text_en", "Fad" }, { "10131", "text_zh", "SF" }, { "10132", "text_en", "Ex" }, { "10132", "text_zh", "顺风" },
        { "10133", "text_en", "Express" }, { "10133", "text_zh", "快递" },
        { "10134", "text_en", "Signature" }, { "10134", "text_zh", "收件人签名：" },
        { "10147", "text_en", "Don't wake her up!" }, { "10147", "text_zh", "不要吵醒她！" },
        { "10001", "text_en", "Wow! I will definitely eat this!" }, { "10042", "text_en", "I won!" },
        { "10048", "text_en", "I'm so bored." }, { "10049", "text_en", "Looks fun, I'll give it a try" },
        { "10050", "text_en", "That felt great!" }, { "10051", "text_en", "That cheered me up!" },
        { "10052", "text_en", "Wow! So satisfying!" },
        { "10065", "text_en", "YES !" }, { "10066", "text_en", "NO !" }, { "10072", "text_en", "You are back! I missed you!" },
        { "10128", "text_en", "Hi! Your package has arrived!" }, { "10144", "text_en", "Can withdraw after the second pass!" },
    };

    [Theory]
    [MemberData(nameof(QuotedTexts))]
    public void QuotedTextsStandAsWritten(string key, string column, string expected)
    {
        Assert.Equal(expected, StringColumns.Get(StringsCfg.Tem(key)!, column));
    }

    [Fact]
    public void Row99999Repeats10110InEveryColumn()
    {
        var ad = StringsCfg.Tem(10110)!;
        var copy = StringsCfg.Tem(99999)!;

        // The two keys must have separate row objects with equal cells, so a change to the text of
        // one must be repeated in the other.
        Assert.NotSame(ad, copy);
        Assert.All(StringColumns.Names, c => Assert.Equal(StringColumns.Get(ad, c), StringColumns.Get(copy, c)));
        // No other usual column may fall back to the English word; French, for instance, has
        // "GRATUIT".
        Assert.All(StringColumns.Usual.Where(c => c != "text_en"), c => Assert.NotEqual("Ad", StringColumns.Get(ad, c)));
    }

    [Fact]
    public void TheTitleAndSupportAddressComeFromTheBuildSettings()
    {
        // The title is not translated: each filled column of row 10060 holds it unchanged.
        Assert.All(StringColumns.FilledTexts(StringsCfg.Tem(10060)!), t => Assert.Equal(BuildSettings.ProductTitle, t));
        var top = StringsCfg.Tem(10081)!;
        var bottom = StringsCfg.Tem(10082)!;
        // The two rows are the halves of the title in capitals, split at a space. A title "Ab Cd"
        // would need "AB" and "CD", the same in all nine columns, so a new title in the build
        // settings must still contain a space.
        Assert.All(StringColumns.Usual, c => Assert.Equal(
            BuildSettings.ProductTitle.ToUpperInvariant(),
            StringColumns.Get(top, c) + " " + StringColumns.Get(bottom, c)));

        var support = StringsCfg.Tem(10159)!;
        Assert.EndsWith(BuildSettings.SupportAddress, support.text_en);
        Assert.EndsWith(BuildSettings.SupportAddress, support.text_zh);
        // EndsWith alone would accept the bare address; this line requires some words before it in
        // the English text.
        Assert.NotEqual(BuildSettings.SupportAddress, support.text_en);
    }
}
