namespace Platform.Views;

/// <summary>
/// A pressable view. Its image is <see cref="Picture"/> tinted by <see cref="Color"/>; its caption, if any, is a
/// child label. Press handlers get the button that was pressed, so handlers copied with a row act on that row.
/// </summary>
public class Button : View
{
    private readonly List<Action<Button>> handlers = [];
    private bool interactable = true;
    private bool looksDisabled;
    private Picture? picture;
    private Color color = Color.White;

    public Button(string name = "") : base(name)
    {
        BlocksInput = true;
    }

    public bool Interactable { get => interactable; set => SetField(ref interactable, value); }

    /// <summary>
    /// Drawn as a disabled button while it still takes taps: a control with nothing to do yet that keeps answering
    /// (a closed market's play buttons, Withdraw with no winnings). One look for both kinds of disabled.
    /// </summary>
    public bool LooksDisabled { get => looksDisabled; set => SetField(ref looksDisabled, value); }

    /// <summary>Whether the button is drawn as one that acts: interactable, and not made to look disabled.</summary>
    public bool LooksEnabled => interactable && !looksDisabled;

    public Picture? Picture { get => picture; set => SetField(ref picture, value); }

    public Color Color { get => color; set => SetField(ref color, value); }

    /// <summary>
    /// Whether a request begun by a press of this button is still under way: the button then looks busy. It stays
    /// pressable; a second press sends again.
    /// </summary>
    public bool IsBusy => Screen?.Host.Http.IsBusy(this) ?? false;

    public Button OnClick(Action handler)
    {
        handlers.Add(_ => handler());
        return this;
    }

    public Button OnClick(Action<Button> handler)
    {
        handlers.Add(handler);
        return this;
    }

    /// <summary>Presses the button as a player would: only when it is visible and interactable.</summary>
    public bool Press()
    {
        if (!IsVisible || !interactable) return false;
        using (Screen?.Host.Http.StartedBy(this))
        {
            foreach (var handler in handlers.ToList()) handler(this);
        }
        return true;
    }

    protected override View CreateCopy() => new Button(Name);

    protected override void CopyFrom(View source)
    {
        base.CopyFrom(source);
        var button = (Button)source;
        interactable = button.interactable;
        looksDisabled = button.looksDisabled;
        picture = button.picture;
        color = button.color;
        handlers.AddRange(button.handlers);
    }
}
