namespace Brambleton.Platform;

/// <summary>
/// A one-line text entry. A press on it focuses it; typed characters go in at the caret, refused
/// when they would pass <see cref="characterLimit"/> or fail <see cref="characterValidation"/>;
/// Backspace and Delete remove, the arrows, Home and End move the caret. Return, or a press
/// anywhere else, ends the edit and fires <see cref="onEndEdit"/> with the text; Escape puts back
/// the text from before the edit and ends it the same way. Text set from code obeys the same
/// limit and validation.
/// </summary>
public sealed class InputField : Selectable, IPointerDownHandler
{
    public enum CharacterValidation
    {
        None,
        /// <summary>ASCII letters and digits only.</summary>
        Alphanumeric,
    }

    private string _text = "";
    private string originalText = "";
    private int _caret;
    private float focusTime;
    private string? caretMeasuredText;
    private int caretMeasuredAt = -1;
    private float caretMeasuredSize = -1;
    private float caretOffset;

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent;
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;
    /// <summary>Most characters the text may hold; 0 means no limit.</summary>
    public int characterLimit;
    public CharacterValidation characterValidation = CharacterValidation.None;
    public bool readOnly;
    /// <summary>Fired with the text when an edit ends (Return, Escape, or a press elsewhere). May be replaced.</summary>
    public UIEvent<string> onEndEdit = new();
    /// <summary>Fired with the new text whenever it changes.</summary>
    public UIEvent<string> onValueChanged = new();
    /// <summary>Blinks per second; 0 keeps the caret lit.</summary>
    public float caretBlinkRate = 0.85f;
    /// <summary>In reference pixels.</summary>
    public float caretWidth = 2f;
    public Color? caretColor;

    public bool isFocused { get; private set; }

    public string text
    {
        get => _text;
        set => SetText(Sanitise(value ?? ""));
    }

    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public static bool IsValid(char c, CharacterValidation validation)
    {
        if (char.IsControl(c)) return false;
        return validation switch
        {
            CharacterValidation.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => true,
        };
    }

    /// <summary>Focuses the field (selecting it), as a press on it does.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        if (!ReferenceEquals(engine.EventSystem.currentSelectedGameObject, entity))
            engine.EventSystem.SetSelectedGameObject(entity);
        else Focus();
    }

    /// <summary>Ends the edit as Return does.</summary>
    public void DeactivateInputField()
    {
        if (isFocused) EndEdit(true);
    }

    public void OnPointerDown(PointerEventData eventData) { }

    internal override void OnSelect() => Focus();

    internal override void OnDeselect()
    {
        if (isFocused) EndEdit(true);
    }

    internal override void PlatformAwake()
    {
        base.PlatformAwake();
        Sync();
    }

    internal override void PlatformDisable()
    {
        // Hidden while typing: the edit is dropped without a report; the player never finished it.
        if (isFocused)
        {
            isFocused = false;
            engine.EventSystem.ClearSelectionIf(entity);
        }
        base.PlatformDisable();
    }

    internal override void UIUpdate() => Sync();

    private void Focus()
    {
        if (isFocused || !IsInteractable()) return;
        isFocused = true;
        originalText = _text;
        _caret = _text.Length;
        focusTime = engine.Time.unscaledTime;
    }

    private void EndEdit(bool report)
    {
        isFocused = false;
        engine.EventSystem.ClearSelectionIf(entity);
        Sync();
        if (report) onEndEdit.InvokeGuarded(this, nameof(onEndEdit), _text);
    }

    private string Sanitise(string value)
    {
        int limit = characterLimit > 0 ? characterLimit : int.MaxValue;
        bool clean = value.Length <= limit;
        if (clean)
            foreach (char c in value)
                if (!IsValid(c, characterValidation)) { clean = false; break; }
        if (clean) return value;
        var sb = new System.Text.StringBuilder(Math.Min(value.Length, limit));
        foreach (char c in value)
        {
            if (sb.Length >= limit) break;
            if (IsValid(c, characterValidation)) sb.Append(c);
        }
        return sb.ToString();
    }

    private void SetText(string value)
    {
        _caret = Math.Clamp(_caret, 0, value.Length);
        if (string.Equals(value, _text, StringComparison.Ordinal)) return;
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        Sync();
        onValueChanged.InvokeGuarded(this, nameof(onValueChanged), _text);
    }

    private void Sync()
    {
        if (textComponent is not null && !textComponent.destroyed) textComponent.text = _text;
        if (placeholder is not null && !placeholder.destroyed) placeholder.enabled = _text.Length == 0;
    }

    /// <summary>Typed characters and editing keys of this frame, while focused.</summary>
    internal void ProcessKeys(InputState input)
    {
        if (!isFocused) return;
        bool typedBackspace = false;
        foreach (char c in input.inputString)
        {
            if (!isFocused) return;
            if (c == '\b') { Backspace(); typedBackspace = true; }
            else if (c is '\n' or '\r') { EndEdit(true); return; }
            else Insert(c);
        }
        // Some hosts also send Backspace as a typed '\b'; one press deletes one character.
        if (input.GetKeyDown(KeyCode.Backspace) && !typedBackspace) Backspace();
        if (input.GetKeyDown(KeyCode.Delete) && !readOnly && _caret < _text.Length)
            SetText(_text.Remove(_caret, 1));
        if (input.GetKeyDown(KeyCode.LeftArrow)) caretPosition = _caret - 1;
        if (input.GetKeyDown(KeyCode.RightArrow)) caretPosition = _caret + 1;
        if (input.GetKeyDown(KeyCode.Home)) _caret = 0;
        if (input.GetKeyDown(KeyCode.End)) _caret = _text.Length;
        if (input.GetKeyDown(KeyCode.Return)) EndEdit(true);
        else if (input.GetKeyDown(KeyCode.Escape))
        {
            SetText(originalText);
            EndEdit(true);
        }
    }

    private void Insert(char c)
    {
        if (readOnly || !IsValid(c, characterValidation)) return;
        if (characterLimit > 0 && _text.Length >= characterLimit) return;
        int at = _caret;
        _caret = at + 1;
        SetText(_text.Insert(at, c.ToString()));
    }

    private void Backspace()
    {
        if (readOnly || _caret == 0) return;
        int at = _caret - 1;
        _caret = at;
        SetText(_text.Remove(at, 1));
    }

    /// <summary>The blinking caret, drawn after the text.</summary>
    internal void DrawCaret(UIDrawContext ctx)
    {
        if (!isFocused || textComponent is null || textComponent.destroyed || textComponent.lastDrawStamp != ctx.stamp) return;
        if (caretBlinkRate > 0)
        {
            float phase = (ctx.time - focusTime) * caretBlinkRate;
            if (phase - MathF.Floor(phase) >= 0.5f) return;
        }
        float size = textComponent.lastDrawnSize;
        if (!string.Equals(caretMeasuredText, _text, StringComparison.Ordinal) || caretMeasuredAt != _caret || caretMeasuredSize != size)
        {
            caretMeasuredText = _text;
            caretMeasuredAt = _caret;
            caretMeasuredSize = size;
            caretOffset = _caret == 0 ? 0 : ctx.backend.MeasureText(_text[.._caret], size).X;
        }
        float w = MathF.Max(1f, caretWidth * textComponent.lastPxPerUnit);
        float h = textComponent.firstLineHeight;
        var tl = textComponent.firstLineTopLeft;
        var col = caretColor ?? textComponent.color;
        ctx.Begin();
        ctx.Solid(new RectF(tl.X + caretOffset, ctx.screenHeight - tl.Y - h, w, h), col);
        ctx.Flush(null);
    }
}
