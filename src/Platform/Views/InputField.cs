namespace Platform.Views;

/// <summary>
/// Decides what a typed character becomes: the text so far, the caret position and the character; return the
/// character to insert, another one, or '\0' to reject it. Backspace arrives as '\b'.
/// </summary>
public delegate char CharacterHook(string text, int caret, char added);

/// <summary>
/// A single-line text entry. Every change of the text raises the value-changed handlers; typed characters pass the
/// content type's filter, then the hooks, then the character limit.
/// </summary>
public class InputField : View
{
    public const char BackspaceCharacter = '\b';

    private readonly List<Action<string>> valueChanged = [];
    private readonly List<CharacterHook> hooks = [];
    private string text = "";
    private int caret;
    private bool interactable = true;
    private string placeholder = "";
    private InputContentType contentType;
    private Color textColor = Color.Black;
    private float fontSize = 28;

    public InputField(string name = "") : base(name)
    {
        BlocksInput = true;
        Background = Color.White;
    }

    public string Text
    {
        get => text;
        set => Replace(value ?? "");
    }

    public int CaretPosition
    {
        get => caret;
        set => SetField(ref caret, Math.Clamp(value, 0, text.Length));
    }

    public string Placeholder { get => placeholder; set => SetField(ref placeholder, value ?? ""); }

    /// <summary>What the field takes; password and PIN fields also draw a dot per character.</summary>
    public InputContentType ContentType { get => contentType; set => SetField(ref contentType, value); }

    public KeyboardKind Keyboard { get; set; }

    /// <summary>Most characters the field takes; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get => interactable; set => SetField(ref interactable, value); }

    public Color TextColor { get => textColor; set => SetField(ref textColor, value); }

    public float FontSize { get => fontSize; set => SetField(ref fontSize, value); }

    public bool IsMasked => ContentType is InputContentType.Password or InputContentType.Pin;

    /// <summary>What is drawn: the text, or a dot per character when masked.</summary>
    public string DisplayText => IsMasked ? new string('•', text.Length) : text;

    /// <summary>Clock time at which the field last gained the focus or changed; the caret blinks from there.</summary>
    public double CaretEpoch { get; internal set; }

    public bool IsFocused => Screen?.Host.Focus.Owner == this;

    public void OnValueChanged(Action<string> handler) => valueChanged.Add(handler);

    public void RemoveValueChanged(Action<string> handler) => valueChanged.Remove(handler);

    /// <summary>Adds a per-character hook after those the field already has.</summary>
    public void AddCharacterHook(CharacterHook hook) => hooks.Add(hook);

    /// <summary>Gives the field the focus, so typed characters go to it.</summary>
    public void Select() => Screen?.Host.Focus.Set(this);

    /// <summary>Opens the field for typing: focus, caret at the end.</summary>
    public void ActivateInputField()
    {
        Select();
        CaretPosition = text.Length;
    }

    /// <summary>Sets the text without raising value-changed.</summary>
    public void SetTextWithoutNotify(string value)
    {
        text = value ?? "";
        caret = Math.Min(caret, text.Length);
        ChangeTracker.Touch();
    }

    /// <summary>One typed character, as the keyboard delivers it: through the filter, the hooks and the limit.</summary>
    public void TypeCharacter(char c)
    {
        if (!interactable) return;
        if (c == BackspaceCharacter)
        {
            if (RunHooks(c) == BackspaceCharacter && caret > 0) Edit(text.Remove(caret - 1, 1), caret - 1);
            return;
        }
        if (char.IsControl(c) || !Accepts(c)) return;
        var result = RunHooks(c);
        if (result == '\0' || char.IsControl(result)) return;
        if (CharacterLimit > 0 && text.Length >= CharacterLimit) return;
        Edit(text.Insert(caret, result.ToString()), caret + 1);
    }

    public void DeleteForward()
    {
        if (interactable && caret < text.Length) Edit(text.Remove(caret, 1), caret);
    }

    private char RunHooks(char c)
    {
        foreach (var hook in hooks.ToList())
        {
            c = hook(text, caret, c);
            if (c == '\0') return c;
        }
        return c;
    }

    private bool Accepts(char c) => ContentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && caret == 0 && !text.Contains('-')),
        InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && caret == 0 && !text.Contains('-'))
                                          || (c == '.' && !text.Contains('.')),
        InputContentType.Pin => char.IsAsciiDigit(c),
        _ => true,
    };

    private void Replace(string value)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        Edit(value, value.Length);
    }

    private void Edit(string value, int newCaret)
    {
        var changed = value != text;
        text = value;
        caret = Math.Clamp(newCaret, 0, text.Length);
        CaretEpoch = Screen?.Host.Clock.Seconds ?? 0;
        ChangeTracker.Touch();
        if (!changed) return;
        foreach (var handler in valueChanged.ToList()) handler(text);
    }

    protected override View CreateCopy() => new InputField(Name);

    protected override void CopyFrom(View source)
    {
        base.CopyFrom(source);
        var field = (InputField)source;
        text = field.text;
        placeholder = field.placeholder;
        contentType = field.contentType;
        Keyboard = field.Keyboard;
        CharacterLimit = field.CharacterLimit;
        interactable = field.interactable;
        textColor = field.textColor;
        fontSize = field.fontSize;
        hooks.AddRange(field.hooks);
        valueChanged.AddRange(field.valueChanged);
    }
}
