/*
 * Pins how JSON text becomes a record: which keys fill which fields, how loosely numbers and text
 * are taken, and which input gives null. The tests pass text through JsonText.FromJson, which
 * calls the platform reader with options built from TestRecordsContext, and then compare the
 * record's fields. Unreadable input shows up as a null result, while a record type that the
 * context does not list throws. The tests share no mutable state, so their order does not matter.
 */
namespace Platform.Tests.Json;

public sealed class JsonReadTests
{
    [Fact]
    public void Public_fields_are_filled_from_the_keys_of_the_same_name()
    {
        // The whatapp number is far above int.MaxValue, so it only survives in a 64-bit field.
        // 1500.5 and 0.25 are exact in binary, so they can be compared without a tolerance.
        var profile = JsonText.FromJson<ProfileRecord>(
            """{"vertoken":"abc","status":1,"name":"Ravi ₹","wallet":1500.5,"whatapp":919876543210,"mobile":"9876543210","ratio":0.25}""");

        Assert.NotNull(profile);
        Assert.Equal(("abc", 1, "Ravi ₹", 1500.5f, 919876543210L, "9876543210", 0.25),
            (profile.vertoken, profile.status, profile.name, profile.wallet, profile.whatapp, profile.mobile, profile.ratio));
    }

    [Fact]
    public void Unknown_keys_are_ignored_absent_keys_keep_initial_values_and_names_are_case_sensitive()
    {
        // "Status" and "NAME" differ from the fields by case alone, so status stays 0 and name
        // stays empty. The nested "extra" value has to be skipped as a whole before the keys after
        // it can be read. The expected page of 1 is the record's own initial value, which shows
        // that an absent key does not reset a field to zero.
        var profile = JsonText.FromJson<ProfileRecord>("""{"Status":1,"extra":{"deep":[1,2,{"x":null}]},"NAME":"x","status2":5}""");

        Assert.NotNull(profile);
        Assert.Equal((0, "", 0f, 1, ""), (profile.status, profile.name, profile.wallet, profile.page, profile.vertoken));
    }

    /// <summary>
    /// A whole number may be written with a fraction or exponent as long as its value is whole: 1.0
    /// reads as 1 and "5.0E2" as 500. The long.MaxValue row rules out a detour through double,
    /// which would round it to 9223372036854775808. Fields missing from a row are expected at 0.
    /// </summary>
    [Theory]
    [InlineData("""{"status":"1","wallet":"12.5","whatapp":"9876543210","ratio":"0.5"}""", 1, 12.5f, 9876543210L)]
    [InlineData("""{"status":" 1 ","wallet":"-3","whatapp":"+91"}""", 1, -3f, 91L)]
    [InlineData("""{"status":"","wallet":"","whatapp":""}""", 0, 0f, 0L)]
    [InlineData("""{"status":null,"wallet":null,"whatapp":null}""", 0, 0f, 0L)]
    [InlineData("""{"status":1.0,"wallet":1E+20,"whatapp":"5.0E2"}""", 1, 1e20f, 500L)]
    [InlineData("""{"whatapp":9223372036854775807}""", 0, 0f, long.MaxValue)]
    public void Numbers_may_come_as_strings_and_null_or_empty_reads_as_zero(string json, int status, float wallet, long whatapp)
    {
        var profile = JsonText.FromJson<ProfileRecord>(json);

        Assert.NotNull(profile);
        Assert.Equal((status, wallet, whatapp), (profile.status, profile.wallet, profile.whatapp));
    }

    [Fact]
    public void Text_fields_take_null_as_empty_and_numbers_or_booleans_as_their_text()
    {
        var profile = JsonText.FromJson<ProfileRecord>("""{"vertoken":null,"mobile":9876543210,"name":true}""");

        Assert.NotNull(profile);
        Assert.Equal(("", "9876543210", "true"), (profile.vertoken, profile.mobile, profile.name));
    }

    /// <summary>
    /// One bad value discards the whole record rather than leaving one field at its default. The
    /// range rows sit past each type's limit: 99999999999 is above int's 2147483647, 1e39 is above
    /// float's roughly 3.4e38, and 9223372036854775808 is one more than long.MaxValue. 1.5 is
    /// refused for an int instead of being rounded.
    /// </summary>
    [Theory]
    [InlineData("""{"status":"abc"}""")]
    [InlineData("""{"status":{}}""")]
    [InlineData("""{"status":[1]}""")]
    [InlineData("""{"status":true}""")]
    [InlineData("""{"status":1.5}""")]
    [InlineData("""{"status":99999999999}""")]
    [InlineData("""{"wallet":"12,5"}""")]
    [InlineData("""{"wallet":"NaN"}""")]
    [InlineData("""{"wallet":1e39}""")]
    [InlineData("""{"whatapp":9223372036854775808}""")]
    [InlineData("""{"name":{"first":"x"}}""")]
    [InlineData("""{"name":["x"]}""")]
    public void A_value_of_the_wrong_type_makes_the_document_unreadable(string json)
    {
        Assert.Null(JsonText.FromJson<ProfileRecord>(json));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("{")]
    [InlineData("""{"status":1,}""")]
    [InlineData("""{"status":1} trailing""")]
    [InlineData("""{'status':1}""")]
    [InlineData("<html><body>500</body></html>")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("[{\"status\":1}]")]
    [InlineData("\"text\"")]
    [InlineData("""{"name":"\ud800"}""")]
    [InlineData(null)]
    public void Malformed_text_a_null_root_or_another_shape_gives_null(string? json)
    {
        Assert.Null(JsonText.FromJson<ProfileRecord>(json));
    }

    [Fact]
    public void Deep_nesting_gives_null_instead_of_overflowing()
    {
        // The nesting sits under an unknown key, so skipping a value must be limited in depth as
        // well as reading one. A real stack overflow would end the test process instead of failing
        // this test.
        var deep = "{\"extra\":" + new string('[', 100_000) + new string(']', 100_000) + "}";

        Assert.Null(JsonText.FromJson<ProfileRecord>(deep));
    }

    [Fact]
    public void A_leading_byte_order_mark_is_skipped()
    {
        // The "?." turns an unreadable document into null, which then fails the comparison with 1
        // instead of throwing.
        Assert.Equal(1, JsonText.FromJson<ProfileRecord>("\uFEFF{\"status\":1}")?.status);
    }

    [Fact]
    public void The_array_envelope_reads_elements_in_order_with_null_records_kept()
    {
        // A null element keeps its place, so the length is 3 and the third record stays at index
        // 2. The string "0" shows that elements follow the same number rules as a root record.
        var envelope = JsonText.FromJson<EnvelopeRecord>("""{"Items":[{"status":1,"extra":2},null,{"status":"0","message":"no"}]}""");

        Assert.NotNull(envelope?.Items);
        Assert.Equal(3, envelope.Items.Length);
        Assert.Equal(1, envelope.Items[0].status);
        Assert.Null(envelope.Items[1]);
        Assert.Equal(0, envelope.Items[2].status);
        Assert.Empty(JsonText.FromJson<EnvelopeRecord>("""{"Items":[]}""")!.Items!);
        // An object where the array belongs spoils the whole envelope, not just its Items.
        Assert.Null(JsonText.FromJson<EnvelopeRecord>("""{"Items":{}}"""));
    }

    [Fact]
    public void Nested_records_are_read_and_a_null_nested_record_stays_null()
    {
        var nested = JsonText.FromJson<NestedRecord>("""{"title":"t","profile":{"status":1,"name":"n"}}""");
        Assert.Equal(("t", 1, "n"), (nested!.title, nested.profile!.status, nested.profile.name));

        // Only the nested record is null here; the outer one must exist, or reading its profile
        // would throw.
        Assert.Null(JsonText.FromJson<NestedRecord>("""{"profile":null}""")!.profile);
    }

    [Fact]
    public void A_record_the_metadata_does_not_list_is_a_fault_rather_than_an_unreadable_reply()
    {
        // A missing entry in the context is a programming error, so it must not look like a bad
        // reply, which gives null. The call with null text shows that the type is checked even
        // when there is nothing to parse.
        Assert.Throws<NotSupportedException>(() => JsonText.FromJson<UnlistedRecord>("{}"));
        Assert.Throws<NotSupportedException>(() => JsonText.FromJson<UnlistedRecord>(null));
        Assert.Throws<NotSupportedException>(() => JsonText.ToJson(new UnlistedRecord()));
    }

    /// <summary>
    /// Must stay out of TestRecordsContext, since the test above depends on its absence.
    /// </summary>
    private sealed class UnlistedRecord
    {
        public int status = 1;
    }
}
