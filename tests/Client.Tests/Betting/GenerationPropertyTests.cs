/*
 * Runs the generation over whole ranges of entries and checks rules rather than listed results:
 * table membership, digits drawn from the entry, width, order and count. Digits and DigitSubsets
 * build the entries, Generate passes one as the main part, and GenerateWhole spreads a sangam
 * entry over both parts. AssertNumbersOf holds the format checks shared by the tests. The expected
 * sets come from the static panna tables, which is why the class belongs to the collection that
 * runs alone.
 */
namespace Client.Tests.Betting;

/// <summary>Every entry a game type can be given, checked against what its numbers must be.</summary>
[Collection(BettingTablesCollection.Name)]
public sealed class GenerationPropertyTests
{
    private static readonly HashSet<int> SinglePannas = [.. ManageBettingPanel.singlepanna];
    private static readonly HashSet<int> DoublePannas = [.. ManageBettingPanel.doublepanna];
    /// <summary>
    /// Static initialisers run in textual order, so this set must stay below the two it is built
    /// from; above them it would spread null and fail the type's initialisation.
    /// </summary>
    private static readonly HashSet<int> AnyPannas = [.. SinglePannas, .. DoublePannas, .. ManageBettingPanel.triple];

    /// <summary>
    /// The codes that turn an entry into numbers. The remaining ones, 1 to 5 and 13, are grid
    /// games.
    /// </summary>
    public static TheoryData<int> GeneratingGameTypes => [6, 7, 8, 9, 10, 11, 12, 14, 15, 16, 17, 18];

    [Fact]
    public void Pana_family_of_every_three_digit_entry_is_made_of_pannas()
    {
        // Some entries, such as 116, have an empty family, and Assert.All passes on an empty list.
        // Only the branch for six different digits demands particular numbers.
        foreach (var entry in Digits(3))
        {
            var family = Generate(6, entry);

            AssertNumbersOf(6, entry, family);
            Assert.All(family, text => Assert.Contains(int.Parse(text), AnyPannas));
            Assert.All(family, text => Assert.All(text, digit => Assert.Contains(digit, FamilyDigits(entry))));
            // Six different digits means that no digit repeats and none is the cut of another: 123
            // gives 1, 2, 3, 6, 7, 8 and qualifies, while 127 gives only 1, 2, 6, 7 because 2 and
            // 7 are cuts of each other.
            if (FamilyDigits(entry).Count == 6)
            {
                Assert.Equal(OnePerPair(entry), family);
            }
        }
    }

    // With six different digits the family is the eight pannas taking one digit of each {digit, cut} pair,
    // written the panna way: ascending with 0 counted highest.
    private static List<string> OnePerPair(string entry)
    {
        // For 190 the pairs are {1, 6}, {9, 4} and {0, 5}. Picking 6, 4 and 0 gives 460, because 0
        // sorts as 10 and goes last.
        var pairs = entry.Select(c => new[] { c - '0', PannaTerms.CutDigit(c - '0') }).ToArray();
        var pannas = from a in pairs[0]
                     from b in pairs[1]
                     from c in pairs[2]
                     select string.Concat(new[] { a, b, c }.OrderBy(d => d == 0 ? 10 : d).Select(d => (char)('0' + d)));
        return [.. pannas.Distinct().Order(StringComparer.Ordinal)];
    }

    [Fact]
    public void Sp_and_dp_of_every_ank_are_the_table_pannas_of_that_ank()
    {
        foreach (var entry in Digits(1))
        {
            var single = Generate(7, entry);
            var @double = Generate(8, entry);

            AssertNumbersOf(7, entry, single);
            AssertNumbersOf(8, entry, @double);
            // AssertNumbersOf has already ruled out duplicates, so twelve numbers that are in the
            // table and share this ank are the ank's whole group; the same holds for the nine
            // doubles.
            Assert.Equal(12, single.Count);
            Assert.Equal(9, @double.Count);
            Assert.All(single, text => Assert.Contains(int.Parse(text), SinglePannas));
            Assert.All(@double, text => Assert.Contains(int.Parse(text), DoublePannas));
            Assert.All([.. single, .. @double], text => Assert.Equal(entry, PannaTerms.Ank(int.Parse(text)).ToString()));
        }
    }

    [Fact]
    public void Two_digit_pana_of_every_pair_holds_the_pair()
    {
        foreach (var entry in Digits(2))
        {
            var pannas = Generate(9, entry);

            AssertNumbersOf(9, entry, pannas);
            Assert.All(pannas, text =>
            {
                var value = int.Parse(text);
                Assert.Contains(value, AnyPannas);
                // The pair may stand in front, at the end or, for single pannas, around the middle
                // digit: "13" accepts 130, 113 and 123. Doubles need no outer test, since the
                // repeated digit already puts the pair at one end, as in 133.
                var holdsPair = text.StartsWith(entry, StringComparison.Ordinal) || text.EndsWith(entry, StringComparison.Ordinal)
                    || (SinglePannas.Contains(value) && text[0] == entry[0] && text[2] == entry[1]);
                Assert.True(holdsPair, $"{entry} -> {text}");
            });
        }
    }

    [Fact]
    public void Motors_of_every_digit_set_and_a_sample_of_longer_entries_use_only_entered_digits()
    {
        // The fixed seed keeps the sample repeatable. Its entries add what the subsets lack,
        // repeated digits and arbitrary order, at lengths 4 to 11, because the upper bound of Next
        // is exclusive.
        var random = new Random(4);
        var entries = DigitSubsets(4, 10).ToList();
        for (var i = 0; i < 3000; i++)
        {
            var length = random.Next(4, 12);
            entries.Add(string.Concat(Enumerable.Range(0, length).Select(_ => (char)('0' + random.Next(10)))));
        }

        foreach (var entry in entries)
        {
            var single = Generate(10, entry);
            var @double = Generate(11, entry);

            AssertNumbersOf(10, entry, single);
            AssertNumbersOf(11, entry, @double);
            Assert.All(single, text => Assert.Contains(int.Parse(text), SinglePannas));
            Assert.All(@double, text => Assert.Contains(int.Parse(text), DoublePannas));
            Assert.All([.. single, .. @double], text => Assert.All(text, digit => Assert.Contains(digit, entry)));
        }

        // All ten digits play every panna of the table.
        Assert.Equal(120, Generate(10, "0123456789").Count);
        // Ten choices for the doubled digit times nine for the other make 90; the 120 above is the
        // number of ways to choose three digits out of ten.
        Assert.Equal(90, Generate(11, "0123456789").Count);
    }

    [Fact]
    public void Jodi_family_of_every_jodi_is_made_of_its_digits_and_cuts()
    {
        foreach (var entry in Digits(2))
        {
            var family = Generate(12, entry);

            AssertNumbersOf(12, entry, family);
            Assert.Contains(entry, family);
            // Each position takes a digit or its cut, in both orders, which makes 2 × 2 × 2 = 8.
            // When both digits belong to the same pair, as in 11 or 16, the two orders coincide
            // and 4 remain.
            Assert.Equal(entry[0] == entry[1] || entry[0] - '0' == PannaTerms.CutDigit(entry[1] - '0') ? 4 : 8, family.Count);
            Assert.All(family, text => Assert.All(text, digit => Assert.Contains(digit, FamilyDigits(entry))));
        }
    }

    [Theory]
    [InlineData(14)]
    [InlineData(15)]
    public void Toggle_games_split_the_ten_digits_between_the_two_toggles(int gameType)
    {
        var first = Generate(gameType, "1");
        var second = Generate(gameType, "2");

        AssertNumbersOf(gameType, "1", first);
        AssertNumbersOf(gameType, "2", second);
        // Equality with the ten digits rules out both a gap and an overlap, since a digit found in
        // both halves would appear twice.
        Assert.Equal(Digits(1), first.Concat(second).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_all_digit_sangam_is_the_one_combined_number()
    {
        var pannaTexts = Digits(3);
        var anks = Digits(1);

        var combos = new List<(int GameType, string First, string Main)>();
        combos.AddRange(pannaTexts.SelectMany(pana => anks.Select(ank => (16, pana, ank))));
        combos.AddRange(anks.SelectMany(ank => pannaTexts.Select(pana => (17, ank, pana))));
        // Taking every seventh open part limits type 18 to 143 × 1000 combinations instead of a
        // million. Types 16 and 17 run in full, with 10,000 each.
        combos.AddRange(pannaTexts.Where((_, i) => i % 7 == 0).SelectMany(open => pannaTexts.Select(close => (18, open, close))));

        foreach (var (gameType, first, main) in combos)
        {
            var numbers = GetNumber.GenerateNumbers(gameType, first, main, RuleLog.Ignore, RuleLog.Ignore);

            Assert.Equal([first + main], numbers);
        }
    }

    [Theory]
    [MemberData(nameof(GeneratingGameTypes))]
    public void An_entry_with_any_non_digit_gives_nothing(int gameType)
    {
        var good = gameType switch
        {
            6 => "123", 7 or 8 => "0", 9 or 12 => "12", 10 or 11 => "123456", 14 or 15 => "1",
            16 => "1235", 17 => "5123", _ => "123456",
        };
        // Shows that the unspoiled entry does generate numbers; without this the empty results
        // below would prove nothing.
        Assert.NotEmpty(GenerateWhole(gameType, good));

        // The last three are an Arabic-Indic one, a fullwidth one and a superscript two.
        // Char.IsDigit accepts the first two of these, so a rule relying on it instead of the
        // ASCII digits would let them through.
        string[] spoilers = ["a", " ", "+", "-", ".", "\0", "\u0661", "\uFF11", "\u00B2"];
        foreach (var spoiler in spoilers)
        {
            // Runs up to and including Length, so the spoiler is also appended at the end.
            for (var position = 0; position <= good.Length; position++)
            {
                Assert.Empty(GenerateWhole(gameType, good.Insert(position, spoiler)));
                // Replacing a character keeps the length valid, so only the check on the
                // characters themselves can refuse the entry.
                if (position < good.Length)
                {
                    Assert.Empty(GenerateWhole(gameType, good.Remove(position, 1).Insert(position, spoiler)));
                }
            }
        }

        Assert.Empty(GenerateWhole(gameType, ""));
    }

    /// <summary>
    /// The entries for types 6 and 12 have the right length, and int.Parse would accept them (" 12"
    /// as 12, "-1" as -1), so a rule that relied on parsing would let them pass.
    /// </summary>
    [Theory]
    [InlineData(6, "-12")]
    [InlineData(6, " 12")]
    [InlineData(6, "+12")]
    [InlineData(6, "12 ")]
    [InlineData(12, "-1")]
    [InlineData(12, "+1")]
    [InlineData(10, "12a4")] // every panna of 1, 2 and 4 would match were the letter skipped
    public void Signs_and_blanks_do_not_pass_as_numbers(int gameType, string entry)
    {
        var log = new RuleLog();

        Assert.Empty(GetNumber.CroseNumbers(gameType, entry, log.Info, log.Stdout));
        Assert.Empty(log.StdoutLines);
    }

    private static List<string> Generate(int gameType, string entry) =>
        GetNumber.GenerateNumbers(gameType, "", entry, RuleLog.Ignore, RuleLog.Ignore);

    // Sangam entries are split at the same place as the fields the player types them in.
    private static List<string> GenerateWhole(int gameType, string entry)
    {
        // Types 16 and 18 split after three characters and type 17 after one. Math.Min keeps the
        // slice in range for entries shorter than that, including the empty one.
        var split = gameType switch { 16 or 18 => Math.Min(3, entry.Length), 17 => Math.Min(1, entry.Length), _ => 0 };
        return GetNumber.GenerateNumbers(gameType, entry[..split], entry[split..], RuleLog.Ignore, RuleLog.Ignore);
    }

    private static void AssertNumbersOf(int gameType, string entry, List<string> numbers)
    {
        Assert.True(GameTypes.TryGet(gameType, out var type));
        Assert.All(numbers, text => Assert.True(text.Length == type.NumberWidth && text.All(char.IsAsciiDigit), $"{entry} -> {text}"));
        // Strictly ascending neighbours prove order and absence of duplicates in one pass. An
        // empty list passes.
        for (var i = 1; i < numbers.Count; i++)
        {
            Assert.True(string.CompareOrdinal(numbers[i - 1], numbers[i]) < 0, $"{entry}: {numbers[i - 1]} before {numbers[i]}");
        }
    }

    /// <summary>
    /// Expects ASCII digits only. Being a set, it merges repeats, so "12" gives 1, 2, 6, 7 and "16"
    /// just 1 and 6.
    /// </summary>
    private static HashSet<char> FamilyDigits(string entry) =>
        [.. entry, .. entry.Select(c => (char)('0' + PannaTerms.CutDigit(c - '0')))];

    /// <summary>
    /// Keeps leading zeros, so length 2 runs from "00" to "99", already in ordinal order.
    /// </summary>
    private static string[] Digits(int length) =>
        [.. Enumerable.Range(0, (int)Math.Pow(10, length)).Select(n => n.ToString("D" + length))];

    /// <summary>
    /// Each bit of the mask stands for one digit: mask 30 has bits 1 to 4 set and gives "1234". The
    /// entries are therefore ascending and free of repeats.
    /// </summary>
    private static IEnumerable<string> DigitSubsets(int smallest, int largest) =>
        Enumerable.Range(0, 1 << 10)
            .Where(mask => int.PopCount(mask) is var size && size >= smallest && size <= largest)
            .Select(mask => string.Concat(Enumerable.Range(0, 10).Where(d => (mask & (1 << d)) != 0).Select(d => (char)('0' + d))));
}
