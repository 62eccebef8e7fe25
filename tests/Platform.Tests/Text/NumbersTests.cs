/*
 * Fixes how numbers are written and read, whatever the culture: a point for decimals, no grouping
 * and no digits of other scripts. Formatting and parsing are checked against each other, and
 * refused texts must also leave a zero in the out value.
 */
using Platform.Text;

namespace Platform.Tests.Text;

public sealed class NumbersTests
{
    [Theory]
    [InlineData(1500f, "1500")]
    [InlineData(12.5f, "12.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(100f, "100")]
    [InlineData(0f, "0")]
    [InlineData(-250.75f, "-250.75")]
    [InlineData(123456.7f, "123456.7")]
    [InlineData(16777216f, "16777216")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(1e-5f, "1E-05")]
    public void Floats_are_written_in_their_shortest_invariant_form(float value, string expected)
    {
        Assert.Equal(expected, Numbers.Format(value));
        // The shortest text must still be long enough to parse back to exactly the same float.
        Assert.True(Numbers.TryParseFloat(expected, out var back));
        Assert.Equal(value, back);
    }

    /// <summary>
    /// 2147483648 is one above int.MaxValue and must be refused, not wrapped round to a negative
    /// number.
    /// </summary>
    [Theory]
    [InlineData("42", true, 42)]
    [InlineData(" 42 ", true, 42)]
    [InlineData("+7", true, 7)]
    [InlineData("-7", true, -7)]
    [InlineData("007", true, 7)]
    [InlineData("2147483647", true, int.MaxValue)]
    [InlineData("2147483648", false, 0)]
    [InlineData("1,000", false, 0)]
    [InlineData("1 000", false, 0)]
    [InlineData("12.0", false, 0)]
    [InlineData("1e3", false, 0)]
    [InlineData("", false, 0)]
    [InlineData(null, false, 0)]
    [InlineData("- 5", false, 0)]
    [InlineData("٤٢", false, 0)]
    public void Integers_allow_blanks_and_a_sign_and_nothing_else(string? text, bool parses, int expected)
    {
        // Comparing a tuple checks the verdict and the out value together, so a refusal that
        // leaves a partial number behind fails too.
        Assert.Equal((parses, expected), (Numbers.TryParseInt(text, out var value), value));
    }

    /// <summary>
    /// 1e39 lies beyond the largest float, about 3.4e38, and would turn into infinity, so it is
    /// refused like the written Infinity.
    /// </summary>
    [Theory]
    [InlineData("12.5", true, 12.5f)]
    [InlineData(" -0.25 ", true, -0.25f)]
    [InlineData("+100", true, 100f)]
    [InlineData(".5", true, 0.5f)]
    [InlineData("1e3", true, 1000f)]
    [InlineData("12,5", false, 0f)]
    [InlineData("1,000.5", false, 0f)]
    [InlineData("1 000", false, 0f)]
    [InlineData("", false, 0f)]
    [InlineData("abc", false, 0f)]
    [InlineData("NaN", false, 0f)]
    [InlineData("Infinity", false, 0f)]
    [InlineData("-Infinity", false, 0f)]
    [InlineData("1e39", false, 0f)]
    public void Floats_take_a_point_never_a_comma_and_must_be_finite(string text, bool parses, float expected)
    {
        Assert.Equal((parses, expected), (Numbers.TryParseFloat(text, out var value), value));
    }

    [Fact]
    public void Longs_hold_telephone_numbers()
    {
        // Twelve digits do not fit an int, which ends at 2147483647.
        Assert.True(Numbers.TryParseLong("919876543210", out var phone));
        Assert.Equal("919876543210", Numbers.Format(phone));
        Assert.Equal("2147483648", Numbers.Format(2147483648L));
    }
}
