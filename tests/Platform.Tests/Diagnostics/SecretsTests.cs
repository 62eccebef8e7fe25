using Platform.Diagnostics;

namespace Platform.Tests.Diagnostics;

public sealed class SecretsTests
{
    [Theory]
    // The reply of a sign-in, as the service sends it.
    [InlineData("[{\"vertoken\":\"a1b2c3\",\"status\":1,\"name\":\"Ravi\"}]", "[{\"vertoken\":\"\",\"status\":1,\"name\":\"Ravi\"}]")]
    // Spacing and line breaks around the colon.
    [InlineData("{ \"vertoken\" :\n \"a1b2c3\" , \"x\":1}", "{ \"vertoken\" :\n \"\" , \"x\":1}")]
    // Every record of an array.
    [InlineData("[{\"vertoken\":\"one\"},{\"vertoken\":\"two\"}]", "[{\"vertoken\":\"\"},{\"vertoken\":\"\"}]")]
    // Escapes inside the value, including an escaped quote that must not end it early.
    [InlineData("{\"vertoken\":\"ab\\\"c\\\\d\\u0041\",\"status\":1}", "{\"vertoken\":\"\",\"status\":1}")]
    // The key written with escapes, or in another letter case.
    [InlineData("{\"vert\\u006fken\":\"abc\"}", "{\"vert\\u006fken\":\"\"}")]
    [InlineData("{\"verToken\":\"abc\",\"VERTOKEN\":\"def\"}", "{\"verToken\":\"\",\"VERTOKEN\":\"\"}")]
    // A value that is not a string.
    [InlineData("{\"vertoken\":123456789,\"status\":1}", "{\"vertoken\":\"\",\"status\":1}")]
    [InlineData("{\"vertoken\":null}", "{\"vertoken\":\"\"}")]
    [InlineData("{\"vertoken\":{\"v\":\"abc\",\"n\":[1,\"]\"]},\"status\":1}", "{\"vertoken\":\"\",\"status\":1}")]
    // JSON carried inside a JSON string.
    [InlineData("{\"data\":\"{\\\"vertoken\\\":\\\"abc\\\"}\"}", "{\"data\":\"{\\\"vertoken\\\":\\\"\\\"}\"}")]
    // A body cut off inside the value.
    [InlineData("[{\"status\":1,\"vertoken\":\"abc12", "[{\"status\":1,\"vertoken\":\"\"")]
    [InlineData("[{\"vertoken\":", "[{\"vertoken\":\"\"")]
    public void The_token_value_is_emptied_and_the_rest_kept(string body, string expected)
    {
        Assert.Equal(expected, Secrets.WithoutToken(body));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("[{\"message\":\"vertoken is a word here\",\"k\":\"vertoken\"}]")]
    [InlineData("[\"vertoken\",\"abc\"]")]
    [InlineData("{\"myvertoken\":\"kept\",\"vertokens\":\"kept\"}")]
    [InlineData("\"unterminated \\")]
    [InlineData("\\u12")]
    [InlineData("{\"a\":\"\\uZZZZ\"}")]
    public void Text_without_a_token_key_is_unchanged(string body)
    {
        Assert.Equal(body, Secrets.WithoutToken(body));
    }

    [Theory]
    // The token repeated under another key, or inside a message.
    [InlineData("[{\"vertoken\":\"tok-a1b2c3\",\"token\":\"tok-a1b2c3\",\"message\":\"hi tok-a1b2c3!\"}]",
        "[{\"vertoken\":\"\",\"token\":\"\",\"message\":\"hi !\"}]")]
    // Written with escaped slashes, as some servers write every slash.
    [InlineData("{\"vertoken\":\"ab/cd/ef\",\"k\":\"ab\\/cd\\/ef\"}", "{\"vertoken\":\"\",\"k\":\"\"}")]
    // A value that is not a string, repeated as text.
    [InlineData("{\"vertoken\":12345678,\"message\":\"12345678\"}", "{\"vertoken\":\"\",\"message\":\"\"}")]
    // Too short to be told from an ordinary word: only the key's own value goes.
    [InlineData("{\"vertoken\":\"ab\",\"message\":\"about\"}", "{\"vertoken\":\"\",\"message\":\"about\"}")]
    public void The_token_value_is_removed_wherever_else_it_appears_in_the_text(string body, string expected)
    {
        Assert.Equal(expected, Secrets.WithoutToken(body));
    }

    [Theory]
    [InlineData("Response: [{\"message\":\"tok+9/x=\"}]", "Response: [{\"message\":\"\"}]")]
    [InlineData("[{\"message\":\"tok+9\\/x=\"}]", "[{\"message\":\"\"}]")]
    [InlineData("[{\"message\":\"tok\\u002B9/x=\"}]", "[{\"message\":\"\"}]")]
    [InlineData("getway/index.php?token=tok%2B9%2Fx%3D", "getway/index.php?token=")]
    [InlineData("no secret here", "no secret here")]
    public void A_known_value_goes_in_every_form_it_is_written_in(string text, string expected)
    {
        Assert.Equal(expected, Secrets.WithoutValues(text, ["tok+9/x=", null, ""]));
    }

    [Fact]
    public void Other_keys_can_be_treated_as_secret_too()
    {
        Assert.Equal("[{\"vertoken\":\"\",\"TokenOpt\":\"\",\"m\":\"\"}]",
            Secrets.WithoutKeys("[{\"vertoken\":\"t\",\"TokenOpt\":\"handle-77\",\"m\":\"handle-77\"}]", Secrets.TokenKey, "TokenOpt"));
    }

    [Theory]
    [InlineData("{\"vertoken\":\"\\ud800abcdefgh\",\"m\":1}")]
    [InlineData("{\"vertoken\":\"abcdefgh\\udc00\"}")]
    public void A_value_that_is_no_valid_text_never_throws(string body)
    {
        Assert.StartsWith("{\"vertoken\":\"\"", Secrets.WithoutToken(body));
        Assert.Equal("x", Secrets.WithoutValues("x", ["\ud800abcdefgh"]));
    }

    [Fact]
    public void Null_gives_empty_text()
    {
        Assert.Equal("", Secrets.WithoutToken(null));
    }

    [Fact]
    public void Random_text_never_throws()
    {
        var random = new Random(7);
        const string alphabet = "\"\\{}[]:,u0aefvrtokn \n";
        for (var i = 0; i < 2000; i++)
        {
            var text = new string(Enumerable.Range(0, random.Next(40)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray());
            _ = Secrets.WithoutToken(text + "\"vertoken\":" + text);
        }
    }
}
