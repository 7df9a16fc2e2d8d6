namespace Hedgefire.Engine;

/// <summary>
/// A one-line text box. A press on it (it needs a <see cref="Graphic"/> for its hit area) gives it the
/// focus; typed characters go in, Backspace removes the last one, Enter ends the edit, and a press
/// anywhere else ends it too. <see cref="TextComponent"/> shows the value with a blinking caret while
/// focused, <see cref="PlaceholderComponent"/> shows <see cref="Placeholder"/> while it is empty.
/// </summary>
public sealed class InputField : Component
{
    private string text = "";
    private string placeholder = "";
    private int characterLimit;
    private InputContentType contentType;
    private double focusTime;

    /// <summary>The value. Setting it applies the limit and content type and reports a change.</summary>
    public string Text
    {
        get => text;
        set
        {
            var v = Filter("", value ?? "");
            if (v == text) return;
            text = v;
            Refresh();
            OnValueChanged.Invoke(text);
        }
    }

    public string Placeholder
    {
        get => placeholder;
        set { placeholder = value ?? ""; Refresh(); }
    }

    /// <summary>The most characters the value may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set { characterLimit = Math.Max(0, value); SetTextWithoutNotify(text); }
    }

    public InputContentType ContentType
    {
        get => contentType;
        set { contentType = value; SetTextWithoutNotify(text); }
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The text graphic that shows the value (and the caret).</summary>
    public Text? TextComponent { get; set; }
    /// <summary>The text graphic shown while the value is empty.</summary>
    public Text? PlaceholderComponent { get; set; }

    /// <summary>Seconds for one on-off cycle of the caret.</summary>
    public float CaretBlinkPeriod { get; set; } = 1.0f;
    public Color CaretColor { get; set; } = Color.White;

    /// <summary>Called with the value whenever it changes.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();
    /// <summary>Called with the value when editing ends (Enter, a press elsewhere, or <see cref="DeactivateInputField"/>).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => GameObject is not null && World.Ui.FocusedField == this;

    /// <summary>True while the caret is showing (focused, in the lit half of its blink).</summary>
    public bool IsCaretVisible
    {
        get
        {
            if (!IsFocused) return false;
            double period = Math.Max(0.05, CaretBlinkPeriod);
            double t = (World.Time.UnscaledTime - focusTime) % period;
            return t < period / 2;
        }
    }

    /// <summary>Sets the value (limited and filtered) without calling <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value)
    {
        text = Filter("", value ?? "");
        Refresh();
    }

    /// <summary>Gives this field the focus, ending any other field's edit.</summary>
    public void ActivateInputField()
    {
        if (IsActiveAndEnabled && Interactable) World.Ui.SetFocus(this);
    }

    /// <summary>Ends the edit if this field has the focus.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused) World.Ui.SetFocus(null);
    }

    protected internal override void Awake() => Refresh();

    protected internal override void OnDisable()
    {
        // A field that goes away stops editing quietly: its listeners may belong to a closing screen.
        if (IsFocused) World.Ui.DropFocus(this);
        Refresh();
    }

    internal void OnFocusGained()
    {
        focusTime = World.Time.UnscaledTime;
        Refresh();
    }

    internal void OnFocusLost(bool notify)
    {
        Refresh();
        if (notify) OnEndEdit.Invoke(text);
    }

    /// <summary>Applies this frame's keys and typed characters; the UI calls it for the focused field.</summary>
    internal void ProcessKeys(InputState input)
    {
        var before = text;
        if (input.TypedText.Length > 0) text = Filter(text, input.TypedText);
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0)
            text = char.IsLowSurrogate(text[^1]) && text.Length > 1 ? text[..^2] : text[..^1];
        if (text != before)
        {
            // Typing restarts the blink lit, so the caret is seen where the text ends.
            focusTime = World.Time.UnscaledTime;
            Refresh();
            OnValueChanged.Invoke(text);
        }
        if (input.GetKeyDown(Key.Enter)) World.Ui.SetFocus(null);
        UpdateCaret();
    }

    /// <summary>Appends the characters of typed that this field accepts to current.</summary>
    private string Filter(string current, string typed)
    {
        var sb = new System.Text.StringBuilder(current);
        foreach (var ch in typed)
        {
            if (characterLimit > 0 && sb.Length >= characterLimit) break;
            if (char.IsControl(ch)) continue;
            if (contentType == InputContentType.IntegerNumber && !char.IsAsciiDigit(ch) && !(ch == '-' && sb.Length == 0)) continue;
            sb.Append(ch);
        }
        return sb.ToString();
    }

    private void Refresh()
    {
        if (TextComponent is not null) TextComponent.Content = contentType == InputContentType.Password ? new string('\u2022', text.Length) : text;
        if (PlaceholderComponent is not null)
        {
            PlaceholderComponent.Content = placeholder;
            PlaceholderComponent.Enabled = text.Length == 0;
        }
        UpdateCaret();
    }

    internal void UpdateCaret()
    {
        if (TextComponent is null) return;
        TextComponent.ShowCaret = GameObject is not null && IsCaretVisible;
        TextComponent.CaretColor = CaretColor;
    }
}
