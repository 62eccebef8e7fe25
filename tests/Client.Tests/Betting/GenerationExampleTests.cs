/*
 * Works through single entries with known results for the number rules in GetNumber.
 * GenerateNumbers takes a first and a main part and returns the finished list, while CroseNumbers
 * applies a game type's rule to one entry; the tests call whichever shows the list or the log
 * lines they are after. Both write to two callbacks, info and standard output. RuleLog records
 * those lines where a test reads them, and RuleLog.Ignore is passed where it does not.
 */
namespace Client.Tests.Betting;

[Collection(BettingTablesCollection.Name)]
public sealed class GenerationExampleTests
{
    private static readonly string[] Nothing = [];

    /// <summary>
    /// Type 6 with "123" pairs the digits with their cuts 6, 7 and 8 and takes one of each pair,
    /// giving eight pannas. Type 7 with "0" lists single pannas whose digit sum ends in 0, such as
    /// 127 (10). Type 10 with "1234" gives the four ways to choose three digits, and type 11 the
    /// twelve ways to double one digit and add another.
    /// </summary>
    public static TheoryData<int, string, string[]> Examples => new()
    {
        { 6, "123", ["123", "128", "137", "178", "236", "268", "367", "678"] },
        { 6, "190", ["140", "145", "159", "190", "456", "460", "569", "690"] },
        { 6, "112", ["122", "126", "127", "166", "167", "177", "266", "267", "277", "677"] },
        { 6, "116", Nothing },
        { 6, "121", ["122", "126", "127", "166", "167", "177", "266", "267", "277", "677"] }, // third check only: kind 0
        { 6, "000", Nothing },
        { 6, "001", ["100", "155", "156", "160", "166", "500", "560", "566", "600"] }, // kind 1: 150 holds A and A′ behind its first digit
        { 7, "0", ["127", "136", "145", "190", "235", "280", "370", "389", "460", "479", "569", "578"] },
        { 8, "1", ["100", "119", "155", "227", "335", "344", "399", "588", "669"] },
        { 9, "12", ["112", "120", "122", "123", "124", "125", "126", "127", "128", "129"] },
        { 9, "00", ["100", "200", "300", "400", "500", "600", "700", "800", "900"] },
        { 9, "01", Nothing },
        { 10, "1234", ["123", "124", "134", "234"] },
        { 11, "1234", ["112", "113", "114", "122", "133", "144", "223", "224", "233", "244", "334", "344"] },
        { 12, "12", ["12", "17", "21", "26", "62", "67", "71", "76"] },
        { 12, "11", ["11", "16", "61", "66"] },
        { 12, "16", ["11", "16", "61", "66"] },
        { 12, "05", ["00", "05", "50", "55"] },
        { 14, "1", ["1", "2", "3", "4", "5"] },
        { 14, "2", ["0", "6", "7", "8", "9"] },
        { 15, "1", ["1", "3", "5", "7", "9"] },
        { 15, "2", ["0", "2", "4", "6", "8"] },
    };

    /// <summary>
    /// The comparison is by sequence, so the ascending order of the result is checked along with
    /// its members.
    /// </summary>
    [Theory]
    [MemberData(nameof(Examples))]
    public void Entry_generates_its_sorted_numbers(int gameType, string entry, string[] expected) =>
        Assert.Equal(expected, GetNumber.GenerateNumbers(gameType, "", entry, RuleLog.Ignore, RuleLog.Ignore));

    /// <summary>
    /// Lines are compared in the order written. "112", with equal first digits, gives the line
    /// ending in 1; "100", with equal last digits, the one ending in 2; "121", with equal outer
    /// digits, the one without a number. "123" writes nothing.
    /// </summary>
    [Theory]
    [InlineData("123")]
    [InlineData("190")]
    [InlineData("112", "Same digits found 1.")]
    [InlineData("116", "Same digits found 1.", "Same digits found 2.", "Same digits found.")]
    [InlineData("100", "Same digits found 2.")]
    [InlineData("127", "Same digits found 2.", "Same digits found.")]
    [InlineData("121", "Same digits found.")]
    public void Pana_family_reports_each_coincidence_on_standard_output(string entry, params string[] lines)
    {
        var log = new RuleLog();

        GetNumber.CroseNumbers(6, entry, log.Info, log.Stdout);

        Assert.Equal(lines, log.StdoutLines);
    }

    /// <summary>
    /// Each line holds the two digits and then their cuts, so 12 ends in 6 and 7, and 83 ends in 3
    /// and 8. One log serves both calls, which also fixes the order of the lines.
    /// </summary>
    [Fact]
    public void Jodi_family_writes_its_digits_and_cuts()
    {
        var log = new RuleLog();

        GetNumber.CroseNumbers(12, "12", log.Info, log.Stdout);
        GetNumber.CroseNumbers(12, "83", log.Info, log.Stdout);

        Assert.Equal(["x 1 x 2 x 6 x 7", "x 8 x 3 x 3 x 8"], log.StdoutLines);
    }

    /// <summary>
    /// The logged lines are sorted before the comparison, so the order in which the rule meets the
    /// pannas is left open. Unlike the two family rules, this one must write nothing to standard
    /// output.
    /// </summary>
    [Fact]
    public void Two_digit_pana_logs_each_single_panna_it_matches()
    {
        var log = new RuleLog();

        GetNumber.CroseNumbers(9, "13", log.Info, log.Stdout);

        // Front 13x, and 1x3 around the middle; the doubles 113 and 133 are found but not logged.
        Assert.Equal(
            ["123 matched.", "130 matched.", "134 matched.", "135 matched.", "136 matched.", "137 matched.", "138 matched.", "139 matched."],
            log.InfoLines.Order(StringComparer.Ordinal));
        Assert.Empty(log.StdoutLines);
    }

    /// <summary>
    /// The result is text joined to text, never a sum or a parsed number: "0" and "000" give "0000"
    /// with its zeros kept. The log line shows the typed text, then the result in brackets.
    /// </summary>
    [Theory]
    [InlineData(16, "123", "4", "1234")]
    [InlineData(17, "4", "123", "4123")]
    [InlineData(17, "4", "112", "4112")]
    [InlineData(17, "0", "000", "0000")]
    [InlineData(18, "123", "456", "123456")]
    public void Sangam_runs_open_and_close_together(int gameType, string first, string main, string combined)
    {
        var log = new RuleLog();

        Assert.Equal([combined], GetNumber.GenerateNumbers(gameType, first, main, log.Info, log.Stdout));
        Assert.Equal([$"{combined} [{combined}]value"], log.InfoLines);
    }

    [Theory]
    [InlineData(16, "012", "5", "0125")] // a leading zero hides the open part from the live check
    [InlineData(16, "112", "5", "1125")] // the live check flags it; the generation itself does not look
    [InlineData(17, "4", "321", "4321")] // Half Sangam (B) is never flagged
    [InlineData(17, "0", "012", "0012")]
    [InlineData(18, "123", "112", "123112")]
    [InlineData(18, "000", "123", "000123")]
    public void Sangam_parts_are_played_as_typed_whether_or_not_they_are_pannas(int gameType, string first, string main, string combined) =>
        Assert.Equal([combined], GetNumber.GenerateNumbers(gameType, first, main, RuleLog.Ignore, RuleLog.Ignore));

    /// <summary>
    /// One bad character in either part, or two empty parts, empties the whole result. The log line
    /// is still written, with nothing between the brackets: "12a456 []value".
    /// </summary>
    [Theory]
    [InlineData(18, "12a", "456")]
    [InlineData(17, "4", "1 3")]
    [InlineData(16, "123", "-")]
    [InlineData(16, "", "")]
    public void Sangam_with_a_character_that_is_no_digit_gives_nothing(int gameType, string first, string main)
    {
        var log = new RuleLog();

        Assert.Empty(GetNumber.GenerateNumbers(gameType, first, main, log.Info, log.Stdout));
        Assert.Equal([$"{first}{main} []value"], log.InfoLines);
    }

    [Fact]
    public void Non_sangam_entry_is_logged_with_22_behind_it()
    {
        var log = new RuleLog();

        GetNumber.GenerateNumbers(6, "", "123", log.Info, log.Stdout);

        Assert.Equal(["12322"], log.InfoLines);
    }

    /// <summary>
    /// Codes 1, 3, 5 and 13 are played from a grid, 16 is combined by GenerateNumbers instead, and
    /// 0 and 19 are no game types. All of them must return an empty list rather than throw.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(3, "123")]
    [InlineData(5, "000")]
    [InlineData(13, "05")]
    [InlineData(16, "1234")]
    [InlineData(0, "1")]
    [InlineData(19, "1")]
    public void Game_types_without_a_number_rule_give_nothing(int gameType, string entry) =>
        Assert.Empty(GetNumber.CroseNumbers(gameType, entry, RuleLog.Ignore, RuleLog.Ignore));

    /// <summary>
    /// Type 6 needs exactly three digits and type 12 exactly two. A refused entry must also leave
    /// standard output untouched, so the length has to be settled before any digits are reported.
    /// </summary>
    [Theory]
    [InlineData(6, "12")]
    [InlineData(6, "1234")]
    [InlineData(12, "1")]
    [InlineData(12, "123")]
    public void Family_rules_take_only_their_own_length(int gameType, string entry)
    {
        var log = new RuleLog();

        Assert.Empty(GetNumber.CroseNumbers(gameType, entry, log.Info, log.Stdout));
        Assert.Empty(log.StdoutLines);
    }
}
