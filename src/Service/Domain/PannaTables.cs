namespace Service.Domain;

/// <summary>The panna and jodi tables the game types draw their numbers from.</summary>
internal static class PannaTables
{
    public static readonly IReadOnlySet<int> Single;
    public static readonly IReadOnlySet<int> Double;
    public static readonly IReadOnlySet<int> Triple;
    public static readonly IReadOnlySet<int> Any;

    /// <summary>Jodis whose two digits are equal or are each other's cut digit.</summary>
    public static readonly IReadOnlySet<int> RedJodi;

    static PannaTables()
    {
        var single = new HashSet<int>();
        var @double = new HashSet<int>();
        var triple = new HashSet<int>();
        // A panna's digits stand in ascending order with 0 ranked above 9, so walk ranks 1..10.
        for (var a = 1; a <= 10; a++)
        {
            for (var b = a; b <= 10; b++)
            {
                for (var c = b; c <= 10; c++)
                {
                    var value = (a % 10) * 100 + (b % 10) * 10 + c % 10;
                    var target = a == b && b == c ? triple : a == b || b == c ? @double : single;
                    target.Add(value);
                }
            }
        }
        Single = single;
        Double = @double;
        Triple = triple;
        Any = new HashSet<int>(single.Concat(@double).Concat(triple));
        RedJodi = Enumerable.Range(0, 10)
            .SelectMany(d => new[] { d * 10 + d, d * 10 + Cut(d) })
            .ToHashSet();
    }

    /// <summary>Sum of the decimal digits modulo 10.</summary>
    public static int Ank(int number)
    {
        var sum = 0;
        for (var n = Math.Abs(number); n > 0; n /= 10)
        {
            sum += n % 10;
        }
        return sum % 10;
    }

    public static int Cut(int digit) => digit < 5 ? digit + 5 : digit - 5;

    public static bool IsPanna(int number) => Any.Contains(number);
}
