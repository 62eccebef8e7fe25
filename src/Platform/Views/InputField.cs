namespace Platform.Views;

/// <summary>
/// Decides what a typed character becomes: the text so far, the caret position and the character; return the
/// character to insert, another one, or '\0' to reject it. Backspace arrives as '\b'.
/// </summary>
public delegate char CharacterHook(string text, int caret, char added);

/// <summary>
/// A single-line text entry. Every change of the text raises the value-changed handlers; typed characters pass the
/// content type's filter, then the hooks, then the character limit. A selection runs from an anchor to the caret;
/// typing over it deletes it first, as a backspace would, then inserts through the same path.
/// </summary>
public partial class InputField : View
{
    public const char BackspaceCharacter = '\b';

    private readonly List<Action<string>> valueChanged = [];
    private readonly List<CharacterHook> hooks = [];
    private string text = "";
    private int caret;
    private int anchor;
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

    /// <summary>Where typing goes; setting it drops any selection.</summary>
    public int CaretPosition
    {
        get => caret;
        set => MoveCaret(value, extend: false);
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

    /// <summary>How far a text wider than the field is slid left, in canvas units, so the caret stays in view.</summary>
    public float TextScroll { get; internal set; }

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
        caret = anchor = Math.Min(caret, text.Length);
        MarkChanged();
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
