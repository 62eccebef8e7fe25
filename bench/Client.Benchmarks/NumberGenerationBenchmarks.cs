using BenchmarkDotNet.Attributes;

namespace Client.Benchmarks;

/// <summary>
/// One operation generates the numbers of every entry a game type accepts (digits only, of a length the
/// length rule passes). Motor results depend only on the set of digits entered, so the motors run once per
/// digit set of 4 to 10 digits, which covers every result any 4- to 11-digit entry can give.
/// </summary>
[MemoryDiagnoser]
public class NumberGenerationBenchmarks
{
    private (string First, string Main)[] entries = [];

    [ParamsSource(nameof(GameTypeCodes))]
    public int GameType { get; set; }

    public static IEnumerable<int> GameTypeCodes => [6, 7, 8, 9, 10, 11, 12, 14, 15, 16, 17, 18];

    [GlobalSetup]
    public void BuildEntries() => entries = [.. EntriesOf(GameType)];

    [Benchmark]
    public int GenerateEveryEntry()
    {
        var numbers = 0;
        foreach (var (first, main) in entries)
        {
            numbers += GetNumber.GenerateNumbers(GameType, first, main, Discard, Discard).Count;
        }

        return numbers;
    }

    private static void Discard(string line)
    {
    }

    private static IEnumerable<(string First, string Main)> EntriesOf(int gameType) => gameType switch
    {
        6 => Digits(3).Select(main => ("", main)),
        7 or 8 => Digits(1).Select(main => ("", main)),
        9 or 12 => Digits(2).Select(main => ("", main)),
        10 or 11 => DigitSets(4, 10).Select(main => ("", main)),
        14 or 15 => [("", "1"), ("", "2")],
        16 => Digits(3).SelectMany(first => Digits(1).Select(main => (first, main))),
        17 => Digits(1).SelectMany(first => Digits(3).Select(main => (first, main))),
        18 => Digits(3).SelectMany(first => Digits(3).Select(main => (first, main))),
        _ => throw new ArgumentOutOfRangeException(nameof(gameType)),
    };

    private static string[] Digits(int length) =>
        [.. Enumerable.Range(0, (int)Math.Pow(10, length)).Select(n => n.ToString("D" + length, System.Globalization.CultureInfo.InvariantCulture))];

    private static IEnumerable<string> DigitSets(int smallest, int largest) =>
        Enumerable.Range(0, 1 << 10)
            .Where(mask => int.PopCount(mask) >= smallest && int.PopCount(mask) <= largest)
            .Select(mask => string.Concat(Enumerable.Range(0, 10).Where(d => (mask & (1 << d)) != 0).Select(d => (char)('0' + d))));
}
