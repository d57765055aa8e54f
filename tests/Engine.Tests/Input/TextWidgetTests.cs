/*
 * Checks the input field, the dropdown and the button's tinting, both through taps and typing and
 * through properties set in code. The helpers build a widget at a fixed place and attach listeners
 * that record its notifications. Tests then compare the widget's state with that record, so a
 * missing, extra or repeated notification fails as surely as a wrong value. Tap points given as
 * numbers depend on the rectangles in the helpers.
 */
using Engine.UI;
using Text = Engine.UI.Text;

namespace Engine.Tests.Input;

public sealed class TextWidgetTests : UiInputTest
{
    /// <summary>
    /// The label is a child stretched over the field and linked as textComponent, so tests can
    /// compare the stored text with what is shown. Both events go into one list, which also fixes
    /// their relative order.
    /// </summary>
    static (InputField Field, Text Label, List<string> Log) MakeField(Canvas canvas, float x = 100, float y = 100)
    {
        var rt = Rect("field", canvas, x, y, 600, 100);
        var label = Fill("label", rt).gameObject.AddComponent<Text>();
        var field = rt.gameObject.AddComponent<InputField>();
        field.textComponent = label;
        var log = new List<string>();
        field.onValueChanged.AddListener(t => log.Add($"change:{t}"));
        field.onEndEdit.AddListener(t => log.Add($"end:{t}"));
        return (field, label, log);
    }

    /// <summary>
    /// Typing counts only while the field has focus: "ignored" comes before the tap and "z" after
    /// Enter has ended the edit. Each accepted character or backspace raises one change, and the
    /// end is reported once with the final text.
    /// </summary>
    [Fact]
    public void TappingAFieldTakesTypingBackspaceAndEnter()
    {
        var (field, label, log) = MakeField(MakeCanvas("canvas"));
        Host.RunFrames(1);

        Host.TypeText("ignored");
        Host.Tap(field.gameObject);
        Assert.True(field.isFocused);
        Host.TypeText("ab");
        Host.PressBackspace();
        Host.TypeText("c");
        Host.PressEnter();
        Host.TypeText("z");

        Assert.Equal("ac", field.text);
        Assert.Equal("ac", label.text);
        Assert.False(field.isFocused);
        Assert.Equal(["change:a", "change:ab", "change:a", "change:ac", "end:ac"], log);
    }

    [Fact]
    public void TappingElsewhereEndsEditing()
    {
        var (field, _, log) = MakeField(MakeCanvas("canvas"));
        Host.RunFrames(1);

        Host.Tap(field.gameObject);
        Host.TypeText("x");
        // The field covers x 100 to 700 and y 100 to 200, so this point is well outside it.
        Host.Tap(new Vector2(1000, 1800));

        Assert.False(field.isFocused);
        Assert.Equal(["change:x", "end:x"], log);
    }

    /// <summary>
    /// A limit of 0 means no limit. The integer type keeps a minus only at the start, so "-12a-3.4"
    /// becomes "-1234"; the decimal type keeps only the first point. Name sets the case of each
    /// word and drops the second of two spaces.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.Standard, 0, "ab 1-2.5", "ab 1-2.5")]
    [InlineData(InputField.ContentType.Standard, 3, "abcdef", "abc")]
    [InlineData(InputField.ContentType.IntegerNumber, 0, "-12a-3.4", "-1234")]
    [InlineData(InputField.ContentType.DecimalNumber, 0, "1.2.3", "1.23")]
    [InlineData(InputField.ContentType.Alphanumeric, 0, "a b_1!", "ab1")]
    [InlineData(InputField.ContentType.Name, 0, "jOHN  smith", "John Smith")]
    [InlineData(InputField.ContentType.Pin, 4, "12a345", "1234")]
    public void ContentTypesAndTheLimitFilterWhatIsTyped(InputField.ContentType type, int limit, string typed, string expected)
    {
        var (field, label, _) = MakeField(MakeCanvas("canvas"));
        field.contentType = type;
        field.characterLimit = limit;
        Host.RunFrames(1);

        Host.Tap(field.gameObject);
        Host.TypeText(typed);

        Assert.Equal(expected, field.text);
        // A pin is masked only in the label; the field's own text keeps the digits.
        Assert.Equal(type == InputField.ContentType.Pin ? new string('*', expected.Length) : expected, label.text);
    }

    [Fact]
    public void SettingTextInCodeAppliesTheRulesAndNotifiesOnlyWhenAsked()
    {
        var (field, _, log) = MakeField(MakeCanvas("canvas"));
        field.contentType = InputField.ContentType.IntegerNumber;
        field.characterLimit = 3;

        // The x is filtered out and does not use up the limit, so "12x34" is cut to "123" rather
        // than "12".
        field.text = "12x34";
        field.SetTextWithoutNotify("9");

        Assert.Equal("9", field.text);
        Assert.Equal(["change:123"], log);
    }

    static Dropdown MakeDropdown(Canvas canvas, List<int> changes)
    {
        var rt = Rect("dropdown", canvas, 100, 1000, 400, 80);
        var caption = Fill("caption", rt).gameObject.AddComponent<Text>();
        var dropdown = rt.gameObject.AddComponent<Dropdown>();
        dropdown.captionText = caption;
        dropdown.AddOptions(["red", "green", "blue"]);
        dropdown.onValueChanged.AddListener(changes.Add);
        return dropdown;
    }

    /// <summary>
    /// The value is the option's index, so "blue" is 2. The caption shows the first option before
    /// anything is chosen and follows the value afterwards.
    /// </summary>
    [Fact]
    public void ADropdownOpensItsListAndAnOptionTapChoosesIt()
    {
        var changes = new List<int>();
        var dropdown = MakeDropdown(MakeCanvas("canvas"), changes);
        Host.RunFrames(1);
        Assert.Equal("red", dropdown.captionText!.text);

        Host.Tap(dropdown.gameObject);
        Assert.True(dropdown.IsExpanded);
        // Items hang below the dropdown, one dropdown height each: "blue" is the third.
        Host.Tap(new Vector2(300, 1000 - 80 * 2.5f));

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.value);
        Assert.Equal("blue", dropdown.captionText.text);
        Assert.Equal([2], changes);
    }

    [Fact]
    public void TappingOutsideAnOpenDropdownClosesItWithoutChoosingOrClickingBehind()
    {
        var changes = new List<int>();
        var canvas = MakeCanvas("canvas");
        var clicks = 0;
        // Placed clear of both the dropdown and its open list, so a tap here can neither choose an
        // option nor toggle the dropdown.
        var behind = Rect("behind", canvas, 600, 100, 300, 300).gameObject.AddComponent<Button>();
        behind.onClick.AddListener(() => clicks++);
        var dropdown = MakeDropdown(canvas, changes);
        Host.RunFrames(1);

        Host.Tap(dropdown.gameObject);
        Host.Tap(behind.gameObject);
        // Gives the closed list a frame to be removed before it is looked up by name.
        Host.RunFrames(1);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Empty(changes);
        Assert.Null(GameObject.Find("Dropdown List"));
    }

    /// <summary>
    /// With three options, 7 is clamped to 2 and reported. Setting 2 again is no change, and the
    /// last call changes the value silently, which leaves a single entry.
    /// </summary>
    [Fact]
    public void SettingTheValueClampsItAndFiresOnlyOnAChange()
    {
        var changes = new List<int>();
        var dropdown = MakeDropdown(MakeCanvas("canvas"), changes);

        dropdown.value = 7;
        dropdown.value = 2;
        dropdown.SetValueWithoutNotify(0);

        Assert.Equal(0, dropdown.value);
        Assert.Equal([2], changes);
    }

    [Fact]
    public void AButtonTintsItsGraphicPerStateWithoutTouchingItsColour()
    {
        var canvas = MakeCanvas("canvas");
        var image = Rect("b", canvas, 100, 100, 200, 100, graphic: false).gameObject.AddComponent<Image>();
        image.color = Color.red;
        var button = image.gameObject.AddComponent<Button>();
        var colors = ColorBlock.defaultColorBlock;
        // Without a fade the tint is complete at once and can be compared exactly.
        colors.fadeDuration = 0f;
        colors.pressedColor = Color.gray;
        colors.disabledColor = Color.black;
        button.colors = colors;
        Host.RunFrames(1);

        Host.Press(button.gameObject);
        Assert.Equal(Color.gray, image.canvasRenderer.GetColor());
        Host.Release(button.gameObject);
        button.interactable = false;
        Host.RunFrames(1);

        Assert.Equal(Color.black, image.canvasRenderer.GetColor());
        // The tint lives in the canvas renderer, so the colour set on the image stays red
        // throughout.
        Assert.Equal(Color.red, image.color);
    }
}
