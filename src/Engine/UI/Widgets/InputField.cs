/*
 * Holds an editable string and its caret, and feeds keyboard records into it while the field is
 * focused. Selection, a left click or a submit event leads to ActivateInputField, which sets
 * focused; OnUpdateSelected then passes each record to Insert or Backspace, or ends editing.
 * Assigned text goes through SetText, and both routes apply the same character limit and the same
 * validator before raising onValueChanged and refreshing the label. DeactivateInputField clears
 * focused and raises onEndEdit. A content type is a preset that overwrites the input type and
 * validation, and for some presets the line type too.
 */
using Engine.EventSystems;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// An editable single- or multi-line text. Selecting it (a tap) gives it the keyboard: typed
/// characters go in at the caret, backspace removes the one before it, enter ends editing (or adds a
/// line). Content types restrict what may be typed; a character limit caps the length.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler, ISubmitHandler
{
    public enum ContentType
    {
        Standard,
        Autocorrected,
        IntegerNumber,
        DecimalNumber,
        Alphanumeric,
        Name,
        EmailAddress,
        Password,
        Pin,
        Custom,
    }

    public enum InputType
    {
        Standard,
        AutoCorrect,
        Password,
    }

    public enum CharacterValidation
    {
        None,
        Integer,
        Decimal,
        Alphanumeric,
        Name,
        EmailAddress,
    }

    public enum LineType
    {
        SingleLine,
        MultiLineSubmit,
        MultiLineNewline,
    }

    /// <summary>Returns the character to insert for a typed one, or '\0' to refuse it.</summary>
    public delegate char OnValidateInput(string text, int charIndex, char addedChar);

    [Serializable]
    public class SubmitEvent : UnityEvent<string>
    {
    }

    [Serializable]
    public class EndEditEvent : UnityEvent<string>
    {
    }

    [Serializable]
    public class OnChangeEvent : UnityEvent<string>
    {
    }

    /// <summary>
    /// Characters an address may hold besides ASCII letters and digits. The at sign and the dot are
    /// left out because Validate limits them by count and position.
    /// </summary>
    const string EmailSpecialCharacters = "!#$%&'*+-/=?^_`{|}~";

    string textField = "";
    ContentType contentTypeField = ContentType.Standard;
    InputType inputTypeField = InputType.Standard;
    CharacterValidation characterValidationField = CharacterValidation.None;
    LineType lineTypeField = LineType.SingleLine;
    int characterLimitField;
    Text? textComponentField;
    Graphic? placeholderField;

    /// <summary>
    /// True between ActivateInputField and DeactivateInputField. Typing is ignored without it, even
    /// if the object is still selected.
    /// </summary>
    [NonSerialized]
    bool focused;

    /// <summary>
    /// Index of the gap where the next character goes: 0 is before the first character,
    /// textField.Length after the last.
    /// </summary>
    [NonSerialized]
    int caret;

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent
    {
        get => textComponentField;
        set
        {
            textComponentField = value;
            UpdateLabel();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder
    {
        get => placeholderField;
        set
        {
            placeholderField = value;
            UpdateLabel();
        }
    }

    public string text
    {
        get => textField;
        set => SetText(value, true);
    }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit
    {
        get => characterLimitField;
        set
        {
            // Negative limits become 0, which means no limit. Text that is already too long is cut
            // through SetText, so listeners hear of the change.
            characterLimitField = Math.Max(0, value);
            if (characterLimitField > 0 && textField.Length > characterLimitField)
            {
                SetText(textField[..characterLimitField], true);
            }
        }
    }

    public ContentType contentType
    {
        get => contentTypeField;
        set
        {
            contentTypeField = value;
            // Rewrites the dependent settings only. Text already in the field is not validated
            // again until something assigns it.
            EnforceContentType();
        }
    }

    public LineType lineType
    {
        get => lineTypeField;
        set
        {
            lineTypeField = value;
            // Standard and Autocorrected work with any line type and stay as they are. The other
            // presets force a single line, so choosing a line type by hand turns them into Custom.
            SetToCustomIfContentTypeIsNot(ContentType.Standard, ContentType.Autocorrected);
        }
    }

    public InputType inputType
    {
        get => inputTypeField;
        set
        {
            inputTypeField = value;
            // A hand-picked input type may no longer match the preset, so the content type becomes
            // Custom, for which EnforceContentType changes no setting.
            SetToCustom();
        }
    }

    public CharacterValidation characterValidation
    {
        get => characterValidationField;
        set
        {
            characterValidationField = value;
            SetToCustom();
        }
    }

    public bool multiLine => lineTypeField != LineType.SingleLine;

    /// <summary>
    /// Blocks typing and backspace only; assigning text still works, and the field can still take
    /// focus.
    /// </summary>
    public bool readOnly { get; set; }

    /// <summary>
    /// Drawn once for each character of a password. Setting it does not redraw the label;
    /// ForceLabelUpdate does.
    /// </summary>
    public char asteriskChar { get; set; } = '*';

    /// <summary>
    /// When set, it replaces the built-in Validate instead of running in addition to it, for both
    /// typed and assigned text.
    /// </summary>
    public OnValidateInput? onValidateInput { get; set; }

    /// <summary>Fires with the text after every change.</summary>
    public OnChangeEvent onValueChanged { get; set; } = new();

    /// <summary>Fires with the text when editing ends (enter, or the field losing the selection).</summary>
    public SubmitEvent onEndEdit { get; set; } = new();

    /// <summary>Fires with the text when enter ends editing.</summary>
    public SubmitEvent onSubmit { get; set; } = new();

    /// <summary>Whether the field has the keyboard.</summary>
    public bool isFocused => focused;

    public int caretPosition
    {
        // Clamped on reading as well as on writing, so Insert and Backspace get an index that fits
        // the current text.
        get => Math.Clamp(caret, 0, textField.Length);
        set => caret = Math.Clamp(value, 0, textField.Length);
    }

    public void SetTextWithoutNotify(string input) => SetText(input, false);

    /// <summary>
    /// Filters the whole value, stores it and moves the caret to the end. Null counts as empty. The
    /// characters are replayed one at a time as if typed in order, so the validator sees only the
    /// text accepted so far.
    /// </summary>
    void SetText(string? value, bool sendCallback)
    {
        value ??= "";
        if (lineTypeField == LineType.SingleLine)
        {
            value = value.Replace("\n", "", StringComparison.Ordinal).Replace("\t", "", StringComparison.Ordinal);
        }
        string result;
        if (onValidateInput is not null || characterValidationField != CharacterValidation.None)
        {
            var validate = onValidateInput ?? Validate;
            var sb = new System.Text.StringBuilder();
            foreach (var ch in value)
            {
                // The limit counts accepted characters, not offered ones. With a limit of 3 and
                // integer validation, "a1b234" gives "123": a and b are refused without using up
                // room, and the loop stops before 4.
                if (characterLimitField > 0 && sb.Length >= characterLimitField)
                {
                    break;
                }
                var c = validate(sb.ToString(), sb.Length, ch);
                if (c != '\0')
                {
                    sb.Append(c);
                }
            }
            result = sb.ToString();
        }
        else
        {
            result = characterLimitField > 0 && value.Length > characterLimitField ? value[..characterLimitField] : value;
        }
        // The comparison is made after filtering, so input that filters down to the current text
        // raises no event and leaves the caret where it was.
        if (result == textField)
        {
            return;
        }
        textField = result;
        caret = textField.Length;
        if (sendCallback)
        {
            // Runs after the text and caret are stored, so a listener may assign text again. The
            // label is refreshed afterwards and shows whatever the text is by then.
            onValueChanged.Invoke(textField);
        }
        UpdateLabel();
    }

    /// <summary>Gives the field the keyboard, caret at the end.</summary>
    public void ActivateInputField()
    {
        if (textComponentField is null || !IsActive() || !IsInteractable())
        {
            return;
        }
        // Selecting the object can lead back here through OnSelect. These checks skip the request
        // when the object is already selected or a selection change is under way.
        if (EventSystem.current is { } es && es.currentSelectedGameObject != gameObjectField && !es.alreadySelecting)
        {
            es.SetSelectedGameObject(gameObjectField);
        }
        focused = true;
        caret = textField.Length;
        UpdateLabel();
    }

    /// <summary>Takes the keyboard away and reports the end of editing.</summary>
    public void DeactivateInputField()
    {
        if (!focused)
        {
            return;
        }
        // Cleared before the event is raised, so a listener that deactivates the field again
        // returns at the check above and onEndEdit is not raised twice.
        focused = false;
        UpdateLabel();
        onEndEdit.Invoke(textField);
    }

    public void ForceLabelUpdate() => UpdateLabel();

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        // Ends editing before the base class clears its selection state, so a field disabled while
        // in use still reports its text.
        DeactivateInputField();
        base.OnDisable();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        // After enter ends editing the object may still be selected, in which case no new OnSelect
        // arrives. This click path lets the user start again.
        if (eventData.button == PointerEventData.InputButton.Left && !focused)
        {
            ActivateInputField();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (IsActive() && IsInteractable() && !focused)
        {
            ActivateInputField();
        }
    }

    /// <summary>Takes this frame's keyboard records while focused.</summary>
    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!focused)
        {
            return;
        }
        var records = eventData.currentEventSystem?.keyboardRecords ?? [];
        foreach (var r in records)
        {
            // An earlier record, or a listener it triggered, may have ended editing. The remaining
            // records of the frame are then dropped instead of changing text already reported as
            // final.
            if (!focused)
            {
                break;
            }
            switch (r.Kind)
            {
                case KeyboardKind.Character:
                    if (r.Character is '\n' or '\r' && lineTypeField == LineType.MultiLineNewline)
                    {
                        Insert('\n');
                    }
                    else
                    {
                        // Line breaks and other control characters arrive here too and are sorted
                        // out by Insert.
                        Insert(r.Character);
                    }
                    break;
                case KeyboardKind.Backspace:
                    Backspace();
                    break;
                case KeyboardKind.Enter:
                    if (lineTypeField == LineType.MultiLineNewline)
                    {
                        Insert('\n');
                    }
                    else
                    {
                        // Listeners of onSubmit run first and those of onEndEdit second, through
                        // DeactivateInputField. MultiLineSubmit takes this branch as well as
                        // SingleLine.
                        onSubmit.Invoke(textField);
                        DeactivateInputField();
                    }
                    break;
            }
        }
        eventData.Use();
    }

    void Backspace()
    {
        if (readOnly)
        {
            return;
        }
        // With "abc" and the caret at 2, the b is removed, leaving "ac" with the caret at 1. At 0
        // there is nothing before the caret, so no event is raised.
        var at = caretPosition;
        if (at == 0)
        {
            return;
        }
        textField = textField.Remove(at - 1, 1);
        caret = at - 1;
        onValueChanged.Invoke(textField);
        UpdateLabel();
    }

    void Insert(char ch)
    {
        // The line feed is the one control character let past this check; the next check refuses
        // it for single-line fields.
        if (readOnly || ch == '\0' || char.IsControl(ch) && ch != '\n')
        {
            return;
        }
        if (lineTypeField == LineType.SingleLine && ch is '\n' or '\t')
        {
            return;
        }
        if (characterLimitField > 0 && textField.Length >= characterLimitField)
        {
            return;
        }
        var at = caretPosition;
        // The validator gets the full text and the caret, so unlike in SetText there may be
        // characters after the insertion point. It may also return a different character from the
        // one typed, and that one is inserted.
        var c = onValidateInput is not null ? onValidateInput(textField, at, ch) : Validate(textField, at, ch);
        if (c == '\0')
        {
            return;
        }
        textField = textField.Insert(at, c.ToString());
        // Moved before the event, so that if a listener assigns new text, the caret SetText
        // chooses is the one that stays.
        caret = at + 1;
        onValueChanged.Invoke(textField);
        UpdateLabel();
    }

    /// <summary>The character allowed at pos for the field's validation, or '\0'.</summary>
    protected char Validate(string text, int pos, char ch)
    {
        switch (characterValidationField)
        {
            case CharacterValidation.None:
                return ch;
            case CharacterValidation.Integer:
            case CharacterValidation.Decimal:
                if (ch is >= '0' and <= '9')
                {
                    // Refuses a digit in front of a leading minus, which would otherwise turn "-5"
                    // into "3-5".
                    return pos == 0 && text.StartsWith('-') ? '\0' : ch;
                }
                if (ch == '-' && pos == 0 && !text.StartsWith('-'))
                {
                    return ch;
                }
                // A comma is stored as a dot, so "3,14" becomes "3.14". Only one separator fits:
                // "1.2.3" becomes "1.23". None may go before a leading minus.
                if (characterValidationField == CharacterValidation.Decimal && ch is '.' or ',' && !text.Contains('.', StringComparison.Ordinal)
                    && !(pos == 0 && text.StartsWith('-')))
                {
                    return '.';
                }
                return '\0';
            case CharacterValidation.Alphanumeric:
                return char.IsAsciiLetterOrDigit(ch) ? ch : '\0';
            case CharacterValidation.Name:
                if (char.IsLetter(ch))
                {
                    // Case follows position: the first letter and a letter after a space become
                    // upper case, the rest lower case. Thus "mary ANN" becomes "Mary Ann".
                    var wordStart = pos == 0 || text[pos - 1] == ' ';
                    return wordStart ? char.ToUpperInvariant(ch) : char.ToLowerInvariant(ch);
                }
                // Allows one apostrophe in the whole text, and only directly after a character
                // other than a space, as in "O'neil".
                if (ch == '\'' && pos > 0 && text[pos - 1] != ' ' && !text.Contains('\'', StringComparison.Ordinal))
                {
                    return ch;
                }
                // Refuses a space at the start, next to another space on either side, or right
                // after an apostrophe.
                if (ch == ' ' && pos > 0 && text[pos - 1] != ' ' && text[pos - 1] != '\'' && (pos >= text.Length || text[pos] != ' '))
                {
                    return ch;
                }
                return '\0';
            case CharacterValidation.EmailAddress:
                if (char.IsAsciiLetterOrDigit(ch))
                {
                    return ch;
                }
                if (ch == '@' && !text.Contains('@', StringComparison.Ordinal))
                {
                    return ch;
                }
                if (EmailSpecialCharacters.Contains(ch, StringComparison.Ordinal))
                {
                    return ch;
                }
                // A dot may not come first or touch another dot on either side, so "a..b" becomes
                // "a.b".
                if (ch == '.' && pos > 0 && text[pos - 1] != '.' && (pos >= text.Length || text[pos] != '.'))
                {
                    return ch;
                }
                return '\0';
            default:
                return ch;
        }
    }

    void EnforceContentType()
    {
        // Custom has no case and keeps the current settings. Standard and Autocorrected leave the
        // line type alone.
        switch (contentTypeField)
        {
            case ContentType.Standard:
                inputTypeField = InputType.Standard;
                characterValidationField = CharacterValidation.None;
                break;
            case ContentType.Autocorrected:
                inputTypeField = InputType.AutoCorrect;
                characterValidationField = CharacterValidation.None;
                break;
            case ContentType.IntegerNumber:
                SingleLine(InputType.Standard, CharacterValidation.Integer);
                break;
            case ContentType.DecimalNumber:
                SingleLine(InputType.Standard, CharacterValidation.Decimal);
                break;
            case ContentType.Alphanumeric:
                SingleLine(InputType.Standard, CharacterValidation.Alphanumeric);
                break;
            case ContentType.Name:
                SingleLine(InputType.Standard, CharacterValidation.Name);
                break;
            case ContentType.EmailAddress:
                SingleLine(InputType.Standard, CharacterValidation.EmailAddress);
                break;
            case ContentType.Password:
                SingleLine(InputType.Password, CharacterValidation.None);
                break;
            case ContentType.Pin:
                SingleLine(InputType.Password, CharacterValidation.Integer);
                break;
        }
        UpdateLabel();

        // Writes the fields directly, because the property setters would switch the content type
        // to Custom while the preset is being applied.
        void SingleLine(InputType input, CharacterValidation validation)
        {
            lineTypeField = LineType.SingleLine;
            inputTypeField = input;
            characterValidationField = validation;
        }
    }

    void SetToCustom()
    {
        if (contentTypeField != ContentType.Custom)
        {
            contentTypeField = ContentType.Custom;
        }
        UpdateLabel();
    }

    void SetToCustomIfContentTypeIsNot(params ContentType[] allowed)
    {
        if (contentTypeField != ContentType.Custom && Array.IndexOf(allowed, contentTypeField) < 0)
        {
            SetToCustom();
        }
        UpdateLabel();
    }

    void UpdateLabel()
    {
        // Setters can run before the component belongs to an object; OnEnable draws the label
        // later.
        if (gameObjectField is null)
        {
            return;
        }
        if (textComponentField is { IsDestroyed: false } label)
        {
            // Only the label is masked. The stored text and the events carry the real characters,
            // and the mask has the same length as the text.
            label.text = inputTypeField == InputType.Password ? new string(asteriskChar, textField.Length) : textField;
        }
        if (placeholderField is { IsDestroyed: false } ph)
        {
            ph.enabled = textField.Length == 0;
        }
    }
}
