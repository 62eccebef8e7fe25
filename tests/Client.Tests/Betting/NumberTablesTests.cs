/*
 * Pins the number tables of ManageBettingPanel and the two PannaTerms calculations, ank and cut
 * digit, that the tests of the generation rules also rely on. The shared single and double tables
 * are checked in two independent ways, against lists grouped by ank and against sets derived from
 * the definition of a panna. The shared tables can be reordered in place during a run, so
 * comparisons with them go through Sorted and the class joins the collection that runs alone.
 */
namespace Client.Tests.Betting;

[Collection(BettingTablesCollection.Name)]
public sealed class NumberTablesTests
{
    /// <summary>
    /// Grouped by the last digit of the digit sum: 389 adds up to 20 and so stands under 0. Ten
    /// groups of twelve account for the 120 single pannas.
    /// </summary>
    public static TheoryData<int, int[]> SinglePannasByAnk => new()
    {
        { 0, [127, 136, 145, 190, 235, 280, 370, 389, 460, 479, 569, 578] },
        { 1, [128, 137, 146, 236, 245, 290, 380, 470, 489, 560, 579, 678] },
        { 2, [129, 138, 147, 156, 237, 246, 345, 390, 480, 570, 589, 679] },
        { 3, [120, 139, 148, 157, 238, 247, 256, 346, 490, 580, 670, 689] },
        { 4, [130, 149, 158, 167, 239, 248, 257, 347, 356, 590, 680, 789] },
        { 5, [140, 159, 168, 230, 249, 258, 267, 348, 357, 456, 690, 780] },
        { 6, [123, 150, 169, 178, 240, 259, 268, 349, 358, 367, 457, 790] },
        { 7, [124, 160, 179, 250, 269, 278, 340, 359, 368, 458, 467, 890] },
        { 8, [125, 134, 170, 189, 260, 279, 350, 369, 378, 459, 468, 567] },
        { 9, [126, 135, 180, 234, 270, 289, 360, 379, 450, 469, 478, 568] },
    };

    /// <summary>
    /// Nine doubles for each ank, 90 in all; 100 adds up to 1, and 119 to 11, so both stand under
    /// 1.
    /// </summary>
    public static TheoryData<int, int[]> DoublePannasByAnk => new()
    {
        { 0, [118, 226, 244, 299, 334, 488, 550, 668, 677] },
        { 1, [100, 119, 155, 227, 335, 344, 399, 588, 669] },
        { 2, [110, 200, 228, 255, 336, 499, 660, 688, 778] },
        { 3, [166, 229, 300, 337, 355, 445, 599, 779, 788] },
        { 4, [112, 220, 266, 338, 400, 446, 455, 699, 770] },
        { 5, [113, 122, 177, 339, 366, 447, 500, 799, 889] },
        { 6, [114, 277, 330, 448, 466, 556, 600, 880, 899] },
        { 7, [115, 133, 188, 223, 377, 449, 557, 566, 700] },
        { 8, [116, 224, 233, 288, 440, 477, 558, 800, 990] },
        { 9, [117, 144, 199, 225, 388, 559, 577, 667, 900] },
    };

    /// <summary>
    /// Filters the whole table by ank and compares complete lists, so a missing, surplus or
    /// repeated panna fails the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(SinglePannasByAnk))]
    public void Single_pannas_of_each_ank_are_the_listed_twelve(int ank, int[] expected) =>
        Assert.Equal(Sorted(expected), Sorted(ManageBettingPanel.singlepanna.Where(p => PannaTerms.Ank(p) == ank)));

    [Theory]
    [MemberData(nameof(DoublePannasByAnk))]
    public void Double_pannas_of_each_ank_are_the_listed_nine(int ank, int[] expected) =>
        Assert.Equal(Sorted(expected), Sorted(ManageBettingPanel.doublepanna.Where(p => PannaTerms.Ank(p) == ank)));

    [Fact]
    public void Shared_tables_hold_every_panna_of_their_kind_exactly_once()
    {
        // Derived from the definition: digits ascending with 0 counted highest, then grouped by equal digits.
        var single = new List<int>();
        var @double = new List<int>();
        var triple = new List<int>();
        for (var number = 0; number < 1000; number++)
        {
            var digits = new[] { number / 100, number / 10 % 10, number % 10 };
            // Zero ranks as 10, so 120 has ranks 1, 2, 10 and is a panna, while 012 has 10, 1, 2
            // and is not. 000 has three equal ranks and passes as a triple.
            var rank = digits.Select(d => d == 0 ? 10 : d).ToArray();
            var isPanna = rank[0] <= rank[1] && rank[1] <= rank[2];
            // Three different digits make a single (120), two a double (100) and one a triple
            // (111).
            var kinds = digits.Distinct().Count();
            if (!isPanna)
            {
                continue;
            }

            (kinds == 3 ? single : kinds == 2 ? @double : triple).Add(number);
        }

        Assert.Equal(120, ManageBettingPanel.singlepanna.Length);
        Assert.Equal(90, ManageBettingPanel.doublepanna.Length);
        // The derived list is ascending already, because the loop counts upwards; only the table
        // needs sorting.
        Assert.Equal(single, Sorted(ManageBettingPanel.singlepanna));
        Assert.Equal(@double, Sorted(ManageBettingPanel.doublepanna));
        Assert.Equal([0, 111, 222, 333, 444, 555, 666, 777, 888, 999], Sorted(ManageBettingPanel.triple));
        Assert.Equal(triple, Sorted(ManageBettingPanel.triple));
    }

    [Fact]
    public void Panel_tables_hold_their_listed_numbers()
    {
        var panel = new ManageBettingPanel();

        // Compared unsorted on purpose: the order, with 0 last, is part of what is pinned.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 0], panel.singledigit);
        Assert.Equal(
            [111, 112, 113, 114, 115, 122, 123, 124, 125, 133, 134, 135, 144, 155, 222, 223, 224, 225, 233, 234, 235, 244, 245, 255, 333, 334, 335, 444, 445, 455, 555],
            panel.pannafamily);
        Assert.Equal([0, 5, 11, 16, 22, 27, 33, 38, 44, 49, 50, 55, 61, 66, 72, 77, 83, 88, 94, 99], panel.redjodi);
        // A red jodi has equal digits or a digit beside its cut, so 44 and 49 both belong. Two for
        // each of the ten tens digits gives the twenty listed.
        var byRule = Enumerable.Range(0, 100).Where(j => j / 10 == j % 10 || j / 10 == PannaTerms.CutDigit(j % 10));
        Assert.Equal(byRule, panel.redjodi);
    }

    [Fact]
    public void Jodi_is_empty_until_filled_and_filled_only_once()
    {
        var panel = new ManageBettingPanel();
        Assert.Empty(panel.jodi);

        panel.FillJodi();
        var bound = panel.jodi;
        Array.Reverse(bound);
        panel.FillJodi();

        // The second FillJodi must keep the array already handed out, so that whatever is bound to
        // it does not lose its table. The contents are compared sorted because the array was
        // reversed above.
        Assert.Same(bound, panel.jodi);
        Assert.Equal(Enumerable.Range(0, 100), Sorted(panel.jodi));
    }

    /// <summary>
    /// The digits of 389 add up to 20, giving 0, and those of 999 to 27, giving 7.
    /// </summary>
    [Theory]
    [InlineData(389, 0)]
    [InlineData(100, 1)]
    [InlineData(0, 0)]
    [InlineData(999, 7)]
    public void Ank_is_digit_sum_modulo_ten(int number, int ank) => Assert.Equal(ank, PannaTerms.Ank(number));

    /// <summary>
    /// The pairing works both ways: 2 gives 7 and 7 gives 2, so cutting twice returns the first
    /// digit.
    /// </summary>
    [Fact]
    public void Cut_digit_pairs_each_digit_with_the_one_five_away() =>
        Assert.Equal([5, 6, 7, 8, 9, 0, 1, 2, 3, 4], Enumerable.Range(0, 10).Select(PannaTerms.CutDigit));

    private static int[] Sorted(IEnumerable<int> numbers) => [.. numbers.Order()];
}
