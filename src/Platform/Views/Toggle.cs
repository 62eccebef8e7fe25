namespace Platform.Views;

/// <summary>An on/off switch. Every change of the value notifies; setting the value it already has notifies nobody.</summary>
public class Toggle : View
{
    private readonly List<Action<bool>> handlers = [];
    private bool isOn;
    private bool interactable = true;
    private Color onColor = Color.Black;
    private ToggleMark mark;

    public Toggle(string name = "") : base(name)
    {
        BlocksInput = true;
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            MarkChanged();
            foreach (var handler in handlers.ToList()) handler(value);
        }
    }

    public bool Interactable { get => interactable; set => SetField(ref interactable, value); }

    /// <summary>Colour of the mark when on.</summary>
    public Color OnColor { get => onColor; set => SetField(ref onColor, value); }

    /// <summary>How the value is drawn: a check box, or a radio mark for one side of an either-or choice.</summary>
    public ToggleMark Mark { get => mark; set => SetField(ref mark, value); }

    public void OnValueChanged(Action<bool> handler) => handlers.Add(handler);

    public void RemoveValueChanged(Action<bool> handler) => handlers.Remove(handler);

    public void SetIsOnWithoutNotify(bool value) => SetField(ref isOn, value);

    /// <summary>Flips the toggle as a player's tap would: only when it is visible and interactable.</summary>
    public bool Press()
    {
        if (!IsVisible || !interactable) return false;
        IsOn = !IsOn;
        return true;
    }

    protected override View CreateCopy() => new Toggle(Name);

    protected override void CopyFrom(View source)
    {
        base.CopyFrom(source);
        var toggle = (Toggle)source;
        isOn = toggle.isOn;
        interactable = toggle.interactable;
        onColor = toggle.onColor;
        mark = toggle.mark;
        handlers.AddRange(toggle.handlers);
    }
}
