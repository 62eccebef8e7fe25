/*
 * Pins what GameTypes holds for codes 1 to 18, the order of its names, its answer to codes outside
 * that range and its zero-filling of grid text. Rows feeds the main theory one row per code,
 * ExpectedNames supplies the name by position, and TableNamed turns the list name in a row into
 * the actual array. The class joins the betting tables collection because some of those arrays are
 * static and shared with other tests.
 */
namespace Client.Tests.Betting;

[Collection(BettingTablesCollection.Name)]
public sealed class GameTypesTests
{
    /// <summary>
    /// Position carries the meaning: the name of code n sits at index n - 1, so code 16 reads index
    /// 15, "Half Sangam (A)". Inserting or moving a name shifts the codes behind it.
    /// </summary>
    private static readonly string[] ExpectedNames =
    [
        "Single Ank", "Jodi", "Single Pana", "Double Pana", "Triple Pana", "Pana Family", "SP", "DP",
        "Two Digit Pana", "SP MOTOR", "DP MOTOR", "Jodi Family", "Red Jodi", "Digit Base Jodi", "Odd Even",
        "Half Sangam (A)", "Half Sangam (B)", "Full Sangam",
    ];

    // code, view, bound list name (null = left as bound), zeronumber, extra view, first label, second label, withheld, width
    public static TheoryData<int, BettingView, string?, int, ExtraBettingView, string, string, bool, int> Rows => new()
    {
        { 1, BettingView.NumberGrid, "singledigit", 1, ExtraBettingView.None, "", "Enter Digit", false, 0 },
        { 2, BettingView.NumberGrid, "jodi", 2, ExtraBettingView.None, "", "Enter Digit", true, 0 },
        { 3, BettingView.NumberGrid, "singlepanna", 1, ExtraBettingView.None, "", "Enter Digit", false, 0 },
        { 4, BettingView.NumberGrid, "doublepanna", 1, ExtraBettingView.None, "", "Enter Digit", false, 0 },
        { 5, BettingView.NumberGrid, "triple", 3, ExtraBettingView.None, "", "Enter Digit", false, 0 },
        { 6, BettingView.NumberEntry, "pannafamily", 1, ExtraBettingView.None, "", "Enter Digit", false, 3 },
        { 7, BettingView.NumberEntry, "singlepanna", 1, ExtraBettingView.None, "", "Enter Digit", false, 3 },
        { 8, BettingView.NumberEntry, "doublepanna", 1, ExtraBettingView.None, "", "Enter Digit", false, 3 },
        { 9, BettingView.NumberEntry, null, 1, ExtraBettingView.None, "", "Enter Digit", false, 3 },
        { 10, BettingView.NumberEntry, null, 1, ExtraBettingView.None, "", "Enter Digit", false, 3 },
        { 11, BettingView.NumberEntry, null, 1, ExtraBettingView.None, "", "Enter Digit", false, 3 },
        { 12, BettingView.NumberEntry, null, 1, ExtraBettingView.None, "", "Enter Digit", true, 2 },
        { 13, BettingView.NumberGrid, "redjodi", 1, ExtraBettingView.None, "", "Enter Digit", true, 0 },
        { 14, BettingView.NumberEntry, null, 1, ExtraBettingView.None, "", "Enter Digit", true, 1 },
        { 15, BettingView.NumberEntry, null, 1, ExtraBettingView.OddEvenPanel, "", "Enter Digit", false, 1 },
        { 16, BettingView.NumberEntry, null, 1, ExtraBettingView.SamgamPanel, "Enter Open Pana : ", "Enter Close Ank : ", true, 4 },
        { 17, BettingView.NumberEntry, null, 1, ExtraBettingView.SamgamPanel, "Enter Open ANK : ", "Enter Close Pana :", true, 4 },
        { 18, BettingView.NumberEntry, null, 1, ExtraBettingView.SamgamPanel, "Enter Open Pana : ", "Enter Close Pana :", true, 6 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_code_opens_binds_and_labels_as_its_row_says(
        int code, BettingView view, string? boundList, int zeronumber, ExtraBettingView extra,
        string firstLabel, string secondLabel, bool withheld, int width)
    {
        var panel = new ManageBettingPanel();
        // A new panel's jodi table is empty until this call, so the row for code 2 is compared
        // with a filled table.
        panel.FillJodi();
        Assert.True(GameTypes.TryGet(code, out var type));

        Assert.Equal(code, type.Code);
        Assert.Equal(ExpectedNames[code - 1], type.PannaName);
        Assert.Equal(view, type.View);
        // Compares references, not contents: the type must hand out the panel's own array, and an
        // equal copy would fail. For a row with a null name both sides must be null, which a type
        // without a BoundList satisfies through the null-conditional call.
        Assert.Same(TableNamed(panel, boundList), type.BoundList?.Invoke(panel));
        Assert.Equal(zeronumber, type.zeronumber);
        Assert.Equal(extra, type.ExtraView);
        Assert.Equal(firstLabel, type.FirstLabel);
        Assert.Equal(secondLabel, type.SecondLabel);
        Assert.Equal(withheld, type.WithheldWhenCloseOnly);
        Assert.Equal(width, type.NumberWidth);
    }

    [Fact]
    public void Names_are_the_eighteen_bid_history_names_in_code_order() =>
        Assert.Equal(ExpectedNames, GameTypes.Names);

    /// <summary>
    /// Covers both neighbours of the valid range, 0 and 19, as well as a negative and the largest
    /// int. A failed lookup must return false and also leave the out value null.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(19)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Codes_outside_one_to_eighteen_have_no_game_type(int code)
    {
        Assert.False(GameTypes.TryGet(code, out var type));
        Assert.Null(type);
    }

    /// <summary>
    /// The second argument is the width to fill, but only 2 and 3 have an effect: 5 at width 2
    /// becomes "05", while 127 at width 4 stays "127" rather than "0127".
    /// </summary>
    [Theory]
    [InlineData(5, 2, "05")]
    [InlineData(99, 2, "99")]
    [InlineData(0, 3, "000")]
    [InlineData(111, 3, "111")]
    [InlineData(7, 1, "7")]
    [InlineData(5, 0, "5")]
    [InlineData(127, 4, "127")]
    public void Grid_text_zero_fills_only_to_two_or_three_digits(int number, int zeronumber, string text) =>
        Assert.Equal(text, GameTypes.GridText(number, zeronumber));

    /// <summary>
    /// An unknown name throws, so a typing error in Rows cannot pass for null, the marker for a
    /// type that binds no list.
    /// </summary>
    private static int[]? TableNamed(ManageBettingPanel panel, string? name) => name switch
    {
        null => null,
        "singledigit" => panel.singledigit,
        "jodi" => panel.jodi,
        "singlepanna" => ManageBettingPanel.singlepanna,
        "doublepanna" => ManageBettingPanel.doublepanna,
        "triple" => ManageBettingPanel.triple,
        "pannafamily" => panel.pannafamily,
        "redjodi" => panel.redjodi,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
