using Engine;
using Engine.UI;
using Game.Tests.shell;

namespace Game.Tests.Content;

/// <summary>
/// Every screen template, copied under the UI root at the design size in every language the game can be set
/// to: no label breaks a line inside a word, and every label stays inside its own box.
/// </summary>
public class TemplateCaptionTests
{
    /// <summary>Every language the game can be set to, one per text column.</summary>
    internal static readonly SystemLanguage[] All =
    [
        SystemLanguage.English, SystemLanguage.Chinese, SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional,
        SystemLanguage.Japanese, SystemLanguage.Korean, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Russian,
        SystemLanguage.Portuguese, SystemLanguage.Spanish, SystemLanguage.Arabic, SystemLanguage.Vietnamese, SystemLanguage.Italian,
    ];

    public static TheoryData<SystemLanguage> Languages => new(All);

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoCaptionBreaksInsideAWordOrLeavesItsBox(SystemLanguage language)
    {
        using var kit = new UiKitHost(language: language);
        var host = kit.Host;
        var found = new List<string>();
        host.Run(() => TemplateTextTests.EachLaidOut(host, (path, copy) =>
            found.AddRange(TemplateTextTests.Visible(copy).Select(Fault).OfType<string>().Select(f => path + f))));
        Assert.True(found.Count == 0, language + ":\n" + string.Join("\n", found));
    }

    /// <summary>What is wrong with a label's layout, or null.</summary>
    static string? Fault(Text label)
    {
        const float Slack = 0.5f;
        var layout = label.GetLayout();
        var box = label.rectTransform.rect;
        var where = TemplateTextTests.Path(label.transform, label.transform.root) + " \"" + label.text + "\"";
        var plain = layout.PlainText;
        for (int i = 0; i + 1 < layout.Lines.Count; i++)
        {
            var before = layout.Lines[i];
            var after = layout.Lines[i + 1];
            if (before.GlyphCount == 0 || after.GlyphCount == 0)
            {
                continue;
            }
            var last = layout.Glyphs[before.FirstGlyph + before.GlyphCount - 1].Index;
            var first = layout.Glyphs[after.FirstGlyph].Index;
            if (first == last + 1 && InWord(plain[last]) && InWord(plain[first]))
            {
                return $" {where}: breaks inside a word at \"{plain[..first]}/\"";
            }
        }
        if (layout.Truncated)
        {
            return $" {where}: loses lines ({layout.Height:0} tall in a box of {box.height:0})";
        }
        if (box.width > 0f && layout.Width > box.width + Slack)
        {
            return $" {where}: {layout.Width:0} wide in a box of {box.width:0} (size {layout.FontSizeUsed:0})";
        }
        if (box.height > 0f && layout.Height > box.height + Slack)
        {
            return $" {where}: {layout.Height:0} tall in a box of {box.height:0} (size {layout.FontSizeUsed:0})";
        }
        return null;
    }

    /// <summary>A letter or digit of a script that writes spaces between words (CJK breaks anywhere).</summary>
    static bool InWord(char c) => char.IsLetterOrDigit(c) && !Engine.Fonts.FontService.IsWide(c);
}
