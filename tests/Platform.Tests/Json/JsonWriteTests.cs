/*
 * Pins the exact text that JsonText.ToJson produces, since the tests compare whole strings: no
 * spaces, fields in declaration order, floats in short form. One test sends the text back through
 * FromJson to show that reader and writer agree.
 */
namespace Platform.Tests.Json;

public sealed class JsonWriteTests
{
    [Fact]
    public void Writes_compact_fields_in_declaration_order()
    {
        var slip = new BetNumberList { bets = [new BetNumber { value = 10, index = 123 }, new BetNumber { value = 5, index = 7 }] };

        Assert.Equal("""{"bets":[{"value":10,"index":123},{"value":5,"index":7}]}""", JsonText.ToJson(slip));
        // An untouched list is written as an empty array, not as null.
        Assert.Equal("""{"bets":[]}""", JsonText.ToJson(new BetNumberList()));
    }

    /// <summary>
    /// 0.1f must be formatted as a float; widened to double first it would come out as
    /// 0.10000000149011612. JSON has no number for NaN, so it is written as a string.
    /// </summary>
    [Theory]
    [InlineData(1500f, """{"zeta":"z","amount":1500,"alpha":0,"text":""}""")]
    [InlineData(12.5f, """{"zeta":"z","amount":12.5,"alpha":0,"text":""}""")]
    [InlineData(0.1f, """{"zeta":"z","amount":0.1,"alpha":0,"text":""}""")]
    [InlineData(1e20f, """{"zeta":"z","amount":1E+20,"alpha":0,"text":""}""")]
    [InlineData(float.NaN, """{"zeta":"z","amount":"NaN","alpha":0,"text":""}""")]
    public void Floats_are_written_in_their_shortest_form(float amount, string expected)
    {
        Assert.Equal(expected, JsonText.ToJson(new OrderRecord { amount = amount }));
    }

    [Fact]
    public void Written_text_reads_back_unchanged()
    {
        // The quote, backslash and line break must be escaped to keep the text valid JSON, and
        // 0.3f returns exactly only if enough digits are written.
        var original = new OrderRecord { zeta = "quote \" backslash \\ ₹ <b> \n", amount = 0.3f, alpha = -4, text = "" };

        var back = JsonText.FromJson<OrderRecord>(JsonText.ToJson(original));

        Assert.NotNull(back);
        Assert.Equal((original.zeta, original.amount, original.alpha), (back.zeta, back.amount, back.alpha));
    }

    [Fact]
    public void Null_is_written_as_null()
    {
        Assert.Equal("null", JsonText.ToJson(null));
    }
}
