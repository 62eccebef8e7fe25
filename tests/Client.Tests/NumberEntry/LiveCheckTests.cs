/*
 * Tests the checks that run while a player types, before generate is tapped. Each of the two
 * number fields has its own flag, shown as ErrorInput1 or ErrorInput2, and the button is enabled
 * only while neither is set. Flags are remembered between keystrokes: some texts set or clear one,
 * while others, such as a panna that is still too short, leave it alone. A reset has to drop the
 * remembered flags as well as the visible marks. The last test covers the toggles, which hold the
 * choice in games without a main entry.
 */
namespace Client.Tests.NumberEntry;

/// <summary>Typing in the entry fields shows and clears the marks and enables or disables the generate button.</summary>
public sealed class LiveCheckTests
{
    /// <summary>
    /// Entries are judged by their value as a whole number, so leading zeros vanish: 05 counts as
    /// one digit and 012 as two. A three-digit value passes only if its digits all differ, so 123
    /// is accepted and 112 is flagged.
    /// </summary>
    public static TheoryData<int, string, string, bool, bool> Typing => new()
    {
        // game type, first field, main field, ErrorInput1 shown, ErrorInput2 shown
        { 16, "", "12", false, true },      // the close part of Half Sangam (A) is one ank
        { 16, "", "05", false, false },     // read as 5 here; the length rule refuses it later
        { 16, "", "-5", false, true },
        { 16, "112", "", true, false },     // double pannas are not open pannas
        { 16, "123", "5", false, false },
        { 18, "", "112", false, true },
        { 18, "112", "", true, false },
        { 18, "123", "456", false, false },
        { 18, "012", "012", false, false }, // two digits once the zero is dropped: not looked at
        { 18, "112", "112", true, true },
        { 17, "1", "112", false, false },   // never flagged
        { 7, "", "112", false, false },
    };

    [Theory]
    [MemberData(nameof(Typing))]
    public void Marks_and_button_follow_what_is_typed(int gameType, string first, string main, bool mark1, bool mark2)
    {
        var panel = EntryPanel.Open(gameType);

        if (first.Length > 0) panel.App.Type("StartSamInput", first);
        if (main.Length > 0) panel.App.Type("inputField", main);

        Assert.Equal(mark1, panel.Shown("ErrorInput1"));
        Assert.Equal(mark2, panel.Shown("ErrorInput2"));
        // The button has no state of its own to expect: either mark alone is enough to disable it.
        Assert.Equal(!(mark1 || mark2), panel.ButtonEnabled);
    }

    [Fact]
    public void A_flag_stays_while_the_field_is_short_and_clears_when_it_holds_a_single_panna_again()
    {
        var panel = EntryPanel.Open(18);
        panel.App.Type("inputField", "112");
        Assert.True(panel.Shown("ErrorInput2"));

        // The main field still has the focus from the typing above, so the key removes its last
        // character.
        panel.App.Host.Input.KeyDown(Platform.Input.Key.Backspace);
        Assert.Equal("11", panel.App.Text("inputField"));
        Assert.True(panel.Shown("ErrorInput2"));
        Assert.False(panel.ButtonEnabled);

        // Typing in the other field hides the marks, then shows the main field's flag again.
        panel.App.Type("StartSamInput", "1");
        Assert.True(panel.Shown("ErrorInput2"));
        Assert.False(panel.ButtonEnabled);

        // Appends to the 11 left in the field. 113 is full length again but repeats the 1, so the
        // flag is judged anew and stays.
        panel.App.Type("inputField", "3");
        Assert.Equal("113", panel.App.Text("inputField"));
        Assert.True(panel.Shown("ErrorInput2"));
        // Passes through 1 and 12, which decide nothing; the flag clears once 123 is complete.
        panel.Retype("inputField", "123");
        Assert.False(panel.Shown("ErrorInput2"));
        Assert.True(panel.ButtonEnabled);
    }

    [Fact]
    public void Both_flags_show_together_and_each_field_keeps_the_others_flag()
    {
        var panel = EntryPanel.Open(18);
        // 100 repeats the 0 and 455 repeats the 5, so each field earns its own flag.
        panel.App.Type("StartSamInput", "100");
        panel.App.Type("inputField", "455");
        Assert.True(panel.Shown("ErrorInput1"));
        Assert.True(panel.Shown("ErrorInput2"));

        panel.Retype("StartSamInput", "145");
        Assert.False(panel.Shown("ErrorInput1"));
        Assert.True(panel.Shown("ErrorInput2"));
        // Clearing one flag must not enable the button while the other field is still flagged.
        Assert.False(panel.ButtonEnabled);
    }

    [Fact]
    public void A_main_entry_that_is_no_whole_number_leaves_the_marks_as_they_are()
    {
        var panel = EntryPanel.Open(18);
        // Sets a flag first, so the checks below can tell a mark that is kept from one that was
        // never shown.
        panel.App.Type("inputField", "112");

        panel.Retype("inputField", "99999999999"); // beyond 32 bits
        Assert.True(panel.Shown("ErrorInput2"));
        Assert.False(panel.ButtonEnabled);
    }

    [Fact]
    public void Picking_another_game_type_clears_the_flags_and_the_fields()
    {
        var panel = EntryPanel.Open(18);
        panel.App.Type("StartSamInput", "112");
        panel.App.Type("inputField", "112");
        panel.App.Type("inputFieldPoint", "10");

        panel.Pick(7);
        Assert.Equal(["", "", ""], new[] { "StartSamInput", "inputField", "inputFieldPoint" }.Select(panel.App.Text));
        Assert.False(panel.Shown("ErrorInput1"));
        Assert.False(panel.Shown("ErrorInput2"));
        Assert.True(panel.ButtonEnabled);

        // A flag kept in memory would come back on the next keystroke, so hidden marks right after
        // the reset are not proof enough.
        panel.App.Type("inputField", "5");
        Assert.False(panel.Shown("ErrorInput2"));
        Assert.True(panel.ButtonEnabled);
    }

    [Fact]
    public void A_toggle_game_picked_after_a_flagged_entry_can_still_generate()
    {
        // The flag came from the main field alone, so emptying the first field at the reset does not re-enable the button.
        var panel = EntryPanel.Open(16);
        panel.App.Type("inputField", "12");
        Assert.False(panel.ButtonEnabled);

        // Game type 15 hides the main field, so the player could not clear an old flag by typing;
        // the reset has to enable the button.
        panel.Pick(15);
        Assert.True(panel.ButtonEnabled);
        Assert.False(panel.App.Visible("inputField"));
        panel.App.Type("inputFieldPoint", "10");
        panel.App.Tap("myButton");
        Assert.Equal(["1", "3", "5", "7", "9"], GetNumber.FinalBettArray);
    }

    [Fact]
    public void Switching_a_toggle_on_switches_the_other_off_and_switching_off_keeps_the_last_choice()
    {
        var panel = EntryPanel.Open(14);
        Assert.True(panel.App.View<Platform.Views.Toggle>("toggle1").IsOn);

        panel.App.Tap("toggle2");
        Assert.False(panel.App.View<Platform.Views.Toggle>("toggle1").IsOn);
        Assert.Equal(2, panel.Entry.ToggelOn);
        // Turning toggle 2 on also turns toggle 1 off, but only the switch to on is logged.
        Assert.Equal(["Toggle 2 is ON"], panel.App.LogLines.Where(line => line.StartsWith("Toggle", StringComparison.Ordinal)));

        panel.App.Tap("toggle2");
        Assert.False(panel.App.View<Platform.Views.Toggle>("toggle2").IsOn);
        // Both toggles are now off, yet the choice stays 2, so ToggelOn cannot be used to tell
        // whether a toggle is on.
        Assert.Equal(2, panel.Entry.ToggelOn);

        panel.App.Tap("toggle1");
        Assert.Equal(1, panel.Entry.ToggelOn);
        Assert.Equal("Toggle 1 is ON", panel.App.LogLines[^1]);
    }
}
