/*
 * Pins how the array under "data" becomes a list of ordered key and text pairs. The tests go
 * through Read, which fixes that property name, and tell three outcomes apart: a filled list, an
 * empty list when there is nothing to list, and null when the text or its shape cannot be read.
 */
using Platform.Json;

namespace Platform.Tests.Json;

public sealed class JsonDocumentReaderTests
{
    private static IReadOnlyList<IReadOnlyList<KeyValuePair<string, string>>>? Read(string? json) =>
        JsonDocumentReader.ReadListOfStringMaps(json, "data");

    [Fact]
    public void Reads_each_week_with_its_days_in_document_order()
    {
        var weeks = Read("""{"status":1,"data":[{"Tue":"12345678","Mon":"***","{ Wed }":""},{"Sun":"1"}]}""");

        Assert.NotNull(weeks);
        Assert.Equal(2, weeks.Count);
        Assert.Equal(
            [new("Tue", "12345678"), new("Mon", "***"), new("{ Wed }", "")],
            weeks[0]);
        Assert.Equal([new KeyValuePair<string, string>("Sun", "1")], weeks[1]);
    }

    [Fact]
    public void Values_that_are_not_strings_become_their_raw_text_and_null_becomes_empty()
    {
        // The key "a" appears twice and both pairs survive, 1.50 keeps its trailing zero, and the
        // nested object keeps its inner space.
        var weeks = Read("""{"data":[{"a":123,"b":null,"c":true,"d":{"x":[1, 2]},"e":1.50,"a":"dup"}]}""");

        Assert.Equal(
            [new("a", "123"), new("b", ""), new("c", "true"), new("d", """{"x":[1, 2]}"""), new("e", "1.50"), new("a", "dup")],
            Assert.Single(weeks!));
    }

    /// <summary>
    /// The last case shows that key matching is case-sensitive: "Data" counts as an absent "data".
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"data":null}""")]
    [InlineData("""{"data":[]}""")]
    [InlineData("""{"Data":[{"Mon":"1"}]}""")]
    public void Nothing_to_list_is_an_empty_list(string json)
    {
        // An unreadable document would make the count null rather than 0, so this also rejects a
        // null result.
        Assert.Equal(0, Read(json)?.Count);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Data not found")]
    [InlineData("""{"data":[{"Mon":"1"}""")]
    [InlineData("[]")]
    [InlineData("\"data\"")]
    [InlineData("""{"data":{}}""")]
    [InlineData("""{"data":"weeks"}""")]
    [InlineData("""{"data":[1]}""")]
    [InlineData("""{"data":[["Mon","1"]]}""")]
    public void Unreadable_text_or_shape_gives_null(string? json)
    {
        Assert.Null(Read(json));
    }

    [Fact]
    public void A_null_week_is_an_empty_map_and_deep_nesting_is_unreadable()
    {
        Assert.Empty(Assert.Single(Read("""{"data":[null]}""")!));
        Assert.Null(Read("{\"data\":[{\"x\":" + new string('[', 5000) + new string(']', 5000) + "}]}"));
    }
}
