/*
 * Pins down which texts LocalDateTime.TryParse accepts and what it makes of them, with a fixed Now
 * passed in. A time alone takes its date from Now, a text with a date keeps its own, and one with
 * an offset is converted to the machine's local time. AssertParses compares each result with a
 * plain invariant date text.
 */
using Platform.Text;

namespace Platform.Tests.Text;

public sealed class LocalDateTimeTests
{
    // Chosen far from today so a parse that read the wall clock would show.
    private static readonly DateTime Now = new(2031, 2, 3, 9, 15, 0);

    /// <summary>
    /// On the 12-hour clock 12:00 AM is hour 0 while 12:15 pm stays hour 12. The marker may be in
    /// either case, with or without a blank before it.
    /// </summary>
    [Theory]
    [InlineData("14:30", "2031-02-03 14:30:00")]
    [InlineData("9:05", "2031-02-03 09:05:00")]
    [InlineData("14:30:05", "2031-02-03 14:30:05")]
    [InlineData("2:30 PM", "2031-02-03 14:30:00")]
    [InlineData("02:30 pm", "2031-02-03 14:30:00")]
    [InlineData("12:00 AM", "2031-02-03 00:00:00")]
    [InlineData("12:15 pm", "2031-02-03 12:15:00")]
    [InlineData("11:59:59 PM", "2031-02-03 23:59:59")]
    [InlineData("2:30PM", "2031-02-03 14:30:00")]
    [InlineData("  10:00  ", "2031-02-03 10:00:00")]
    [InlineData("00:00", "2031-02-03 00:00:00")]
    public void A_time_of_day_alone_is_that_time_on_nows_date(string text, string expected)
    {
        AssertParses(text, expected);
    }

    /// <summary>
    /// The order of day and month depends on the separator: with dashes or dots the day comes
    /// first, so 01-05-2024 is 1 May. With slashes a part over 12 can only be the day, so 31/05 and
    /// 05/31 both give 31 May. A date alone means midnight.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01 14:30:05", "2024-05-01 14:30:05")]
    [InlineData("2024-05-01 14:30", "2024-05-01 14:30:00")]
    [InlineData("2024-05-01T14:30:05", "2024-05-01 14:30:05")]
    [InlineData("2024-05-01T14:30:05.5", "2024-05-01 14:30:05.5")]
    [InlineData("2024-05-01 02:30 PM", "2024-05-01 14:30:00")]
    [InlineData("2024-5-1 9:00", "2024-05-01 09:00:00")]
    [InlineData("2024-05-01", "2024-05-01 00:00:00")]
    [InlineData("2024/05/01 14:30", "2024-05-01 14:30:00")]
    [InlineData("01-05-2024 14:30", "2024-05-01 14:30:00")]
    [InlineData("01-05-2024 02:30 pm", "2024-05-01 14:30:00")]
    [InlineData("31/05/2024 02:30 PM", "2024-05-31 14:30:00")]
    [InlineData("05/31/2024 14:30", "2024-05-31 14:30:00")]
    [InlineData("01.05.2024 14:30", "2024-05-01 14:30:00")]
    public void Common_date_time_forms_parse_in_invariant_culture(string text, string expected)
    {
        AssertParses(text, expected);
    }

    [Fact]
    public void A_slash_date_that_reads_both_ways_is_month_first()
    {
        AssertParses("03/04/2024 10:00", "2024-03-04 10:00:00");
        AssertParses("03/04/2024 10:00 AM", "2024-03-04 10:00:00");
    }

    [Theory]
    [InlineData("2024-05-01T09:00:00Z")]
    [InlineData("2024-05-01T14:30:00+05:30")]
    [InlineData("2024-05-01 14:30:00+05:30")]
    public void An_instant_with_an_offset_becomes_local_time(string text)
    {
        Assert.True(LocalDateTime.TryParse(text, Now, out var result));
        // The expected value is computed because it depends on the time zone of the machine; a
        // fixed text would hold in some zones only.
        Assert.Equal(DateTimeOffset.Parse(text, System.Globalization.CultureInfo.InvariantCulture).LocalDateTime, result);
    }

    /// <summary>
    /// Near misses are refused as firmly as plain garbage: 13:00 PM mixes the two clocks, 30
    /// February does not exist, 14.30 and 1430 lack the colon, and digits of another script do not
    /// count.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("closed")]
    [InlineData("25:00")]
    [InlineData("14:60")]
    [InlineData("13:00 PM")]
    [InlineData("2024-13-01 10:00")]
    [InlineData("2024-02-30")]
    [InlineData("32/01/2024 10:00")]
    [InlineData("14.30")]
    [InlineData("1430")]
    [InlineData("10:00 tomorrow")]
    [InlineData("०९:३०")]
    public void Empty_or_garbage_does_not_parse(string? text)
    {
        Assert.False(LocalDateTime.TryParse(text, Now, out _));
    }

    private static void AssertParses(string text, string expected)
    {
        // The text doubles as the failure message, which tells apart several calls made from one
        // test.
        Assert.True(LocalDateTime.TryParse(text, Now, out var result), text);
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), result);
    }
}
