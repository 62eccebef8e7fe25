/*
 * Exercises the generate button on a real number entry panel opened through EntryPanel. A tap
 * checks the amount first and then the entry for the current game type; if both pass, the chosen
 * numbers go into the static GetNumber.FinalBettArray, the totals are written and the rows are
 * drawn one per frame. Tests that read rows therefore call DrawAllRows first, while the list and
 * totals can be read at once. An entry that fails leaves the earlier list and its rows in place.
 */
namespace Client.Tests.NumberEntry;

/// <summary>The generate button: its checks, the chosen list, the totals and the rows drawn one per frame.</summary>
public sealed class GenerateTests
{
    [Fact]
    public void Generating_fills_the_rows_one_per_frame_with_number_points_and_position()
    {
        var panel = EntryPanel.Open(6);

        panel.Generate("123", points: "10");

        // Each digit may be swapped for the one five away, 1 with 6, 2 with 7 and 3 with 8, which
        // gives 2 × 2 × 2 = 8 numbers. The digits of each stand in rising order: 1, 7, 3 becomes
        // 137.
        string[] family = ["123", "128", "137", "178", "236", "268", "367", "678"];
        Assert.Equal(family, GetNumber.FinalBettArray);
        Assert.True(panel.App.Visible("EnterDigitActive"));
        Assert.Equal("8", panel.App.Text("TotalBids"));
        Assert.Equal("80", panel.App.Text("TotalPoint"));
        // The first row is there straight after the tap, so the count is checked before each frame
        // is run.
        for (var frame = 1; frame <= family.Length; frame++)
        {
            Assert.Equal(frame, panel.Rows.Count);
            panel.App.Frame();
        }

        panel.DrawAllRows();
        Assert.Equal(family.Select((number, i) => (number, "10", i.ToString())), panel.RowTexts);
        Assert.Contains("12322", panel.App.LogLines);
    }

    [Theory]
    [InlineData("", 0, "Enter points")]
    [InlineData("abc", 0, "Enter points")]
    [InlineData("0", 0, "The amount per number must be at least 1")]      // nobody stakes nothing, nor less than nothing
    [InlineData("-5", 0, "The amount per number must be at least 1")]
    [InlineData("1", 1, null)]
    [InlineData(" 25", 25, null)]
    public void The_amount_must_be_a_whole_number_of_at_least_one(string points, int pointBet, string? says)
    {
        var panel = EntryPanel.Open(7);
        // A leftover amount is planted so that a refused one can be seen to overwrite it with 0
        // instead of leaving it alone.
        GetNumber.pointBet = 99;

        panel.Generate("0", points);

        Assert.Equal(pointBet, GetNumber.pointBet);
        Assert.Equal(pointBet == 0, panel.Shown("ErrorInput3"));
        if (says is not null) Assert.Equal(says, panel.App.Text("ErrorInput3Text"));
        // Game type 7 gives twelve numbers for the digit 0; a refused amount must stop the list
        // from being made at all.
        Assert.Equal(pointBet == 0 ? 0 : 12, GetNumber.FinalBettArray.Count);
    }

    /// <summary>
    /// The logged value is the length of the entry, 12 for the first case and 2 for "01" with game
    /// type 7. The "-1" case has the two characters that game type 12 asks for but is not two
    /// digits, so length alone does not let it through.
    /// </summary>
    [Theory]
    [InlineData(10, "123456789012", false, "ManageBettingPanel.ANkNUmber10 value 12")]
    [InlineData(10, "12345678901", true, null)] // too long for the live check to read, right for the length rule
    [InlineData(7, "01", false, "ManageBettingPanel.ANkNUmber7 value 2")]
    [InlineData(6, "116", false, null)]        // the family is empty
    [InlineData(9, "01", false, null)]
    [InlineData(12, "-1", false, null)]
    public void An_entry_that_gives_no_numbers_shows_the_entry_mark(int gameType, string main, bool generates, string? logged)
    {
        var panel = EntryPanel.Open(gameType);

        panel.Generate(main);

        Assert.Equal(!generates, panel.Shown("ErrorInput2"));
        Assert.Equal(generates, panel.App.Visible("EnterDigitActive"));
        Assert.Equal(generates, GetNumber.FinalBettArray.Count > 0);
        if (logged is not null) Assert.Contains(logged, panel.App.LogLines);
    }

    [Fact]
    public void A_failed_generate_keeps_the_earlier_list_and_its_rows()
    {
        var panel = EntryPanel.Open(12);
        // Swapping 0 and 5 in either place of "05" gives only four different numbers: 00, 05, 50
        // and 55.
        panel.Generate("05");
        panel.DrawAllRows();

        panel.Generate("5", points: "20"); // one digit: the length rule fails
        panel.DrawAllRows();

        Assert.Equal(["00", "05", "50", "55"], GetNumber.FinalBettArray);
        Assert.Equal(["00", "05", "50", "55"], panel.RowTexts.Select(row => row.Number));
        Assert.False(panel.App.Visible("EnterDigitActive"));
        Assert.True(panel.Shown("ErrorInput2"));
        Assert.Equal(20, GetNumber.pointBet); // written by the amount check before the entry failed
    }

    /// <summary>
    /// This line goes to standard output, which the log keeps in Printed, apart from LogLines. The
    /// entry 112 is itself not among the numbers it gives, unlike 123 with its family.
    /// </summary>
    [Fact]
    public void Pana_family_writes_its_coincidences_to_standard_output()
    {
        var panel = EntryPanel.Open(6);

        panel.Generate("112");

        Assert.Equal(["Same digits found 1."], panel.App.Log.Printed);
        Assert.Equal(["122", "126", "127", "166", "167", "177", "266", "267", "277", "677"], GetNumber.FinalBettArray);
    }

    /// <summary>
    /// The number is the open part followed by the main entry, and the row puts a hyphen where they
    /// meet: "123" and "4" are stored as "1234" and drawn as "123-4". The open part has three
    /// digits for types 16 and 18 and one for type 17.
    /// </summary>
    [Theory]
    [InlineData(16, "123", "4", "1234", "123-4")]
    [InlineData(17, "4", "123", "4123", "4-123")]
    [InlineData(18, "123", "456", "123456", "123-456")]
    [InlineData(18, "012", "456", "012456", "012-456")] // two digits once the zero is dropped: never flagged live
    [InlineData(17, "4", "321", "4321", "4-321")]       // Half Sangam (B) is never flagged
    public void A_sangam_is_one_row_split_at_the_open_part(int gameType, string first, string main, string number, string row)
    {
        var panel = EntryPanel.Open(gameType);

        panel.Generate(main, first: first);
        panel.DrawAllRows();

        Assert.Equal([number], GetNumber.FinalBettArray);
        Assert.Equal([(row, "10", "0")], panel.RowTexts);
        Assert.Contains($"{number} [{number}]value", panel.App.LogLines);
    }

    [Theory]
    [InlineData(16, "12", "4")]
    [InlineData(17, "", "123")]
    [InlineData(18, "12", "456")]
    public void A_sangam_open_part_of_the_wrong_length_is_refused(int gameType, string first, string main)
    {
        var panel = EntryPanel.Open(gameType);

        panel.Generate(main, first: first);

        // The main entry has the right length in every case, so the open part alone causes the
        // refusal. Type 16 marks the open field for it; types 17 and 18 raise the mark of the main
        // entry instead.
        Assert.Equal(gameType == 16, panel.Shown("ErrorInput1"));
        Assert.Equal(gameType != 16, panel.Shown("ErrorInput2"));
        Assert.Empty(GetNumber.FinalBettArray);
    }

    /// <summary>
    /// This game type needs no typed entry: the toggle picks the five numbers, and at 5 points each
    /// the total is 25.
    /// </summary>
    [Fact]
    public void The_toggle_decides_the_numbers_of_digit_base_jodi()
    {
        var panel = EntryPanel.Open(14);
        panel.App.Tap("toggle2");

        panel.Generate(main: "", points: "5");
        panel.DrawAllRows();

        Assert.Equal([("0", "5", "0"), ("6", "5", "1"), ("7", "5", "2"), ("8", "5", "3"), ("9", "5", "4")], panel.RowTexts);
        Assert.Equal("25", panel.App.Text("TotalPoint"));
    }

    [Fact]
    public void A_new_list_replaces_the_rows_of_a_run_still_drawing()
    {
        var panel = EntryPanel.Open(7);
        panel.Generate("0");
        // After two frames three of the twelve rows are drawn, so the first run is still under way
        // when the next list is made.
        panel.App.Frame();
        panel.App.Frame();

        panel.Pick(12);
        panel.Generate("12", points: "3");
        panel.DrawAllRows();

        // Both digits can be swapped and both orders count, which gives eight numbers and, at 3
        // points each, a total of 24. A leftover row from the first run would show up here as an
        // extra number.
        Assert.Equal(["12", "17", "21", "26", "62", "67", "71", "76"], panel.RowTexts.Select(row => row.Number));
        Assert.All(panel.RowTexts, row => Assert.Equal("3", row.Points));
        Assert.Equal("24", panel.App.Text("TotalPoint"));
    }

    [Fact]
    public void A_reset_hides_the_chosen_numbers_but_keeps_the_list()
    {
        var panel = EntryPanel.Open(15);
        panel.Generate(main: "");
        Assert.True(panel.App.Visible("EnterDigitActive"));

        // Picking another game type resets the entry. That hides the chosen numbers, but the odd
        // digits generated before stay in the static list until a later generate replaces them.
        panel.Pick(7);

        Assert.False(panel.App.Visible("EnterDigitActive"));
        Assert.Equal(["1", "3", "5", "7", "9"], GetNumber.FinalBettArray);
    }
}
