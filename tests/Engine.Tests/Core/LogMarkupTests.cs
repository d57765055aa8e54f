namespace Engine.Tests.Core;

public sealed class LogMarkupTests
{
    [Theory]
    [InlineData("<color=red>Error is: no key</color>", "Error is: no key")]
    [InlineData("<b>bold</b> and <size=20>big</size>", "bold and big")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("plain", "plain")]
    public void ConsoleLinesLoseRichTextTagsOnly(string logged, string shown) => Assert.Equal(shown, Debug.StripMarkup(logged));
}
