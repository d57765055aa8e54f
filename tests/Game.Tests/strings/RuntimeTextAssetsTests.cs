/*
 * Checks that the JSON text which RuntimeTextAssets gives for a language name agrees with the
 * string table. Parse fetches and deserializes an asset, and the tests compare its items with the
 * rows of StringsCfg.Dic(), reading each column by field name through StringColumns.Get.
 */
using System.Text.Json;
using Game.strings;

namespace Game.Tests.strings;

public class RuntimeTextAssetsTests
{
    /// <summary>
    /// The lower-case parameter names are the JSON property names; the serializer matches them
    /// case-sensitively by default, so renaming one would leave its value null.
    /// </summary>
    sealed record Item(string key, string text, string text_en);

    sealed record Asset(List<Item> list);

    static List<Item> Parse(string languageName)
    {
        var json = RuntimeTextAssets.Text(languageName);
        Assert.NotNull(json);
        var asset = JsonSerializer.Deserialize<Asset>(json);
        Assert.NotNull(asset?.list);
        return asset.list;
    }

    [Fact]
    public void ThereIsAnAssetForEveryLanguageTheLoaderAsksFor()
    {
        Assert.Equal(
            ["arabic", "chinese", "chinesetraditional", "english", "french", "german", "japanese", "korean",
                "portuguese", "russian", "spanish"],
            RuntimeTextAssets.LanguageNames);
    }

    [Theory]
    [InlineData("italian")]
    [InlineData("English")]
    [InlineData("")]
    public void OtherNamesHaveNoAsset(string languageName)
    {
        // Names are matched exactly: "english" has an asset, "English" has none.
        Assert.Null(RuntimeTextAssets.Text(languageName));
    }

    // Which column serves each asset; a row without that text shows its English one.
    [Theory]
    [InlineData("arabic", "text_ar")]
    [InlineData("chinese", "text_zh")]
    [InlineData("chinesetraditional", "text_cht")]
    [InlineData("english", "text_en")]
    [InlineData("french", "text_fr")]
    [InlineData("german", "text_de")]
    [InlineData("japanese", "text_jp")]
    [InlineData("korean", "text_kr")]
    [InlineData("portuguese", "text_br")]
    [InlineData("russian", "text_ru")]
    [InlineData("spanish", "text_es")]
    public void AnAssetAnswersTheTablesTextsInTableOrder(string languageName, string column)
    {
        var items = Parse(languageName);
        var rows = StringsCfg.Dic().Values.ToList();

        // The keys are compared first because Zip stops at the shorter list and would hide missing
        // items at the end.
        Assert.Equal(rows.Select(r => r.key), items.Select(i => i.key));
        Assert.All(rows.Zip(items), pair =>
        {
            var (row, item) = pair;
            var own = StringColumns.Get(row, column);
            // For arabic, row 1011 has an empty text_ar, so the item must show "Not enough money."
            // from text_en. Get throws on a null cell, so own is never null here.
            Assert.Equal(own.Length > 0 ? own : row.text_en, item.text);
            Assert.Equal(row.text_en, item.text_en);
            Assert.NotEqual("", item.text);
        });
    }

    [Theory]
    [InlineData("japanese", "1011", "お金が足りません。")]
    [InlineData("japanese", "10126", "ON")]
    [InlineData("portuguese", "1011", "Dinheiro insuficiente.")]
    [InlineData("arabic", "1011", "Not enough money.")]
    [InlineData("spanish", "10110", "Ad")]
    [InlineData("chinese", "10106", "第{0}天")]
    [InlineData("chinesetraditional", "thirdday", "嘿，朋友！😄 快來玩一會兒吧！😄每週都有新關卡，千萬別錯過！")]
    public void AssetsCarryFullUnicodeAndFallBackToEnglish(string languageName, string key, string text)
    {
        Assert.Equal(text, Parse(languageName).Single(i => i.key == key).text);
    }
}
