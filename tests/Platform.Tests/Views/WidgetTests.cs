/*
 * Checks the state rules of toggles, input fields and buttons by driving them from code and
 * recording what their handlers receive. Toggles and fields report a real change but stay silent
 * when the same value is set again. Typed characters go through TypeCharacter, where hooks, the
 * content type and the length limit can alter or reject them.
 */
using Platform.Views;

namespace Platform.Tests.Views;

public sealed class WidgetTests
{
    [Fact]
    public void ToggleNotifiesEveryChangeButNotARepeatedValue()
    {
        var toggle = new Toggle();
        var seen = new List<bool>();
        toggle.OnValueChanged(seen.Add);
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);
        // The repeated true and the silent set at the end leave no entry, though the silent set
        // does change IsOn.
        Assert.Equal([true, false], seen);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void HandlersMayFlipTogglesInsideAChange()
    {
        // Two toggles that keep the choice single by switching each other off, nested within one tap.
        var a = new Toggle("A");
        var b = new Toggle("B");
        var log = new List<string>();
        a.OnValueChanged(v => { log.Add("A" + v); b.IsOn = false; });
        b.OnValueChanged(v => { log.Add("B" + v); a.IsOn = false; });
        a.IsOn = true;
        b.IsOn = true;
        // Setting b logs BTrue and its handler turns a off; that logs AFalse and turns b off,
        // which logs BFalse. The last a.IsOn = false changes nothing, so the chain ends with both
        // off. This needs the new value to be stored before the handlers run.
        Assert.Equal(["ATrue", "BTrue", "AFalse", "BFalse"], log);
        Assert.False(a.IsOn);
        Assert.False(b.IsOn);
    }

    /// <summary>
    /// Integers keep a leading minus, decimals keep only the first point, and a pin keeps digits
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "-12a3.4", "-1234")]
    [InlineData(InputContentType.DecimalNumber, "1.2.5x", "1.25")]
    [InlineData(InputContentType.Pin, "-12ab34", "1234")]
    [InlineData(InputContentType.Standard, "a b", "a b")]
    [InlineData(InputContentType.Password, "p@ss", "p@ss")]
    public void ContentTypeFiltersTypedCharacters(InputContentType type, string typed, string expected)
    {
        var field = new InputField { ContentType = type };
        foreach (var c in typed) field.TypeCharacter(c);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void EveryTypedCharacterRaisesValueChangedAndRespectsTheLimit()
    {
        var field = new InputField { CharacterLimit = 2 };
        var changes = new List<string>();
        field.OnValueChanged(changes.Add);
        foreach (var c in "abc") field.TypeCharacter(c);
        field.TypeCharacter(InputField.BackspaceCharacter);
        // The c goes over the limit of 2 and raises nothing; backspace still works on a full
        // field.
        Assert.Equal(["a", "ab", "a"], changes);
    }

    [Fact]
    public void HooksRunInOrderAndSeeBackspace()
    {
        var field = new InputField();
        var seen = new List<char>();
        field.AddCharacterHook((_, _, c) => char.ToUpperInvariant(c));
        field.AddCharacterHook((_, _, c) => { seen.Add(c); return c == 'X' ? '\0' : c; });
        foreach (var c in "axb") field.TypeCharacter(c);
        field.TypeCharacter(InputField.BackspaceCharacter);
        Assert.Equal("A", field.Text);
        // The second hook gets X already in upper case and drops it by returning '\0', so the text
        // is AB before the backspace.
        Assert.Equal(['A', 'X', 'B', '\b'], seen);
    }

    [Fact]
    public void SettingTheTextRaisesOneChangeAndNoneWhenEqual()
    {
        var field = new InputField();
        var changes = 0;
        field.OnValueChanged(_ => changes++);
        field.Text = "12345";
        field.Text = "12345";
        Assert.Equal(1, changes);
        Assert.Equal(5, field.CaretPosition);
    }

    [Fact]
    public void ANonInteractableButtonOrHiddenButtonIgnoresPresses()
    {
        var parent = new View();
        var button = parent.Add(new Button());
        var presses = 0;
        button.OnClick(() => presses++);
        button.Interactable = false;
        Assert.False(button.Press());
        button.Interactable = true;
        // Hiding the parent is enough to block the press; nothing is changed on the button itself.
        parent.Hide();
        Assert.False(button.Press());
        parent.Show();
        Assert.True(button.Press());
        Assert.Equal(1, presses);
    }
}
