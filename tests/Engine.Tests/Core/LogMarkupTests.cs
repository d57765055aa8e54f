/*
 * Checks that Debug.StripMarkup drops known rich text tags in any letter case, while loose angle
 * brackets, an unknown tag such as <bold> and an unclosed tag stay as written.
 */
namespace Engine.Tests.Core;

public sealed class LogMarkupTests
{
    [Theory]
    [InlineData("<color=red>Error is: no key</color>", "Error is: no key")]
    [InlineData("<b>bold</b> and <size=20>big</size>", "bold and big")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("plain", "plain")]
    [InlineData("<COLOR=#fff>loud</Color> <quad=x/><i>it</i>", "loud it")]
    [InlineData("<bold> <color=red unclosed", "<bold> <color=red unclosed")]
    public void ConsoleLinesLoseRichTextTagsOnly(string logged, string shown) => Assert.Equal(shown, Debug.StripMarkup(logged));
}
