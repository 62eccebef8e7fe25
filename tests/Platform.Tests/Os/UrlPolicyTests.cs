using Platform.Os;

namespace Platform.Tests.Os;

public sealed class UrlPolicyTests
{
    [Theory]
    [InlineData("https://x", true)]
    [InlineData("https://service.example/api/getway/index.php?amount=12.5&token=abc", true)]
    [InlineData("HTTPS://Service.Example/path", true)]
    [InlineData("https://wa.me/919876543210", true)]
    [InlineData("http://127.0.0.1:8080/api/", true)]
    [InlineData("http://localhost/getway/index.php?amount=1", true)]
    [InlineData("http://[::1]:5000/", true)]
    [InlineData("tel:+919876543210", true)]
    [InlineData("tel:9876543210", true)]
    [InlineData("http://example.com", false)]
    [InlineData("http://127.0.0.2/", false)]
    [InlineData("http://localhost.example.com/", false)]
    [InlineData("https://user:pass@example.com/", false)]
    [InlineData("https://example.com@evil.example/", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("JavaScript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("intent://scan/#Intent;scheme=zxing;end", false)]
    [InlineData("data:text/html,<script>", false)]
    [InlineData("/relative/path", false)]
    [InlineData("https://", false)]
    [InlineData("https://a.example/\nx", false)]
    [InlineData(" https://a.example/", false)]
    [InlineData("https://a.example/ --flag", false)]
    [InlineData("tel:1;x", false)]
    [InlineData("tel:", false)]
    [InlineData("tel:+", false)]
    [InlineData("tel:98-76", false)]
    [InlineData("tel:++91", false)]
    [InlineData("tel:123456789012345678901", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_https_loopback_http_and_plain_phone_links_pass(string? link, bool allowed)
    {
        Assert.Equal(allowed, UrlPolicy.IsAllowed(link));
    }

    [Theory]
    [InlineData("https://service.example/api/getway/index.php?amount=12.5&token=abc", "https://service.example/api/getway/index.php")]
    [InlineData("https://user:secret@example.com:8443/p#frag", "https://example.com:8443/p")]
    [InlineData("javascript:steal('token=abc')", "javascript:steal('token=abc')")]
    [InlineData("not a link?token=abc", "not a link")]
    public void Links_in_the_log_lose_query_fragment_and_credentials(string link, string logged)
    {
        Assert.Equal(logged, UrlPolicy.ForLog(link));
    }
}
