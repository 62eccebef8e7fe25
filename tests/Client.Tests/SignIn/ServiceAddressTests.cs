/*
 * Checks how the client's settings become usable options: the service's root address is parsed and
 * normalised, and client.json is read from a folder, validated and turned into ClientOptions. The
 * address tests apply the result and read it back from static members of Login. The file tests
 * write JSON into a temporary folder of their own and go through Read and then ToOptions, so they
 * show which step supplies a default and which one rejects a value.
 */
namespace Client.Tests.SignIn;

public sealed class ServiceAddressTests
{
    [Theory]
    [InlineData("https://svc.example/", "https://svc.example/")]
    [InlineData("https://svc.example", "https://svc.example/")]
    [InlineData(" https://svc.example/matka ", "https://svc.example/matka/")]
    [InlineData("https://svc.example:8443/m/", "https://svc.example:8443/m/")]
    [InlineData("http://localhost:5080/", "http://localhost:5080/")]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("http://[::1]:5080/", "http://[::1]:5080/")]
    public void BothBaseAddressesFollowFromTheSiteRoot(string setting, string root)
    {
        new ClientOptions { SiteRoot = ClientOptions.ParseSiteRoot(setting) }.Apply();
        Assert.Equal(root, Login.AppUrl1);
        Assert.Equal(root + "api/", Login.AppUrl);
    }

    /// <summary>
    /// Assert.Throws wants exactly FormatException, so letting the derived UriFormatException
    /// escape from parsing would fail these cases.
    /// </summary>
    [Theory]
    [InlineData("http://svc.example/")]
    [InlineData("http://10.0.0.2/")]
    [InlineData("ftp://svc.example/")]
    [InlineData("svc.example")]
    [InlineData("https://svc.example/?x=1")]
    [InlineData("https://svc.example/#top")]
    public void PlainHttpToAnotherMachineAndOddAddressesAreRefused(string setting) =>
        Assert.Throws<FormatException>(() => ClientOptions.ParseSiteRoot(setting));
}

public sealed class ClientConfigFileTests : IDisposable
{
    /// <summary>
    /// Created per test, as xUnit makes a new instance for each, and deleted with its contents in
    /// Dispose.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("client-config-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, ClientConfigFile.FileName);

    [Fact]
    public void TheFilesValuesOverrideTheDefaultsAndMissingOnesKeepThem()
    {
        // Read before the file exists: a missing file yields defaults, here an empty serviceUrl,
        // rather than an exception.
        Assert.Equal("", ClientConfigFile.Read(folder).serviceUrl);
        File.WriteAllText(FilePath, """{"serviceUrl":"https://svc.example/","placeholderEmail":" p@svc.example "}""");

        var config = ClientConfigFile.Read(folder);
        var options = config.ToOptions(ClientOptions.ParseSiteRoot(config.serviceUrl));

        Assert.Equal(("https://svc.example/", "p@svc.example", "https://wa.me/"),
            (options.SiteRoot.AbsoluteUri, options.PlaceholderEmail, options.WhatsAppChatPrefix));
    }

    /// <summary>
    /// An explicit null counts as absent, and 3600 is still accepted because the upper limit is
    /// inclusive.
    /// </summary>
    [Theory]
    [InlineData("{}", 15.0)]
    [InlineData("{\"requestTimeoutSeconds\":null}", 15.0)]
    [InlineData("{\"requestTimeoutSeconds\":3600}", 3600.0)]
    [InlineData("{\"requestTimeoutSeconds\":30}", 30.0)]
    [InlineData("{\"requestTimeoutSeconds\":2.5}", 2.5)]
    public void TheRequestTimeoutIsFifteenSecondsUnlessTheFileSetsIt(string content, double seconds)
    {
        File.WriteAllText(FilePath, content);
        var options = ClientConfigFile.Read(folder).ToOptions(new Uri("https://svc.example/"));
        Assert.Equal(TimeSpan.FromSeconds(seconds), options.RequestTimeout);
    }

    [Theory]
    [InlineData("{}", true)]
    [InlineData("{\"desktopNotifications\":true}", true)]
    [InlineData("{\"desktopNotifications\":false}", false)]
    public void DesktopNotificationsAreOnUnlessTheFileTurnsThemOff(string content, bool on)
    {
        File.WriteAllText(FilePath, content);
        Assert.Equal(on, ClientConfigFile.Read(folder).ToOptions(new Uri("https://svc.example/")).DesktopNotifications);
    }

    /// <summary>
    /// Covers both edges, 0 and 3601, and a value of the wrong type: the last case puts an empty
    /// JSON string in the file and must give the same message as a number out of range.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("3601")]
    [InlineData("1e9")]
    [InlineData("\"\"")]
    public void ATimeoutOutOfRangeIsReportedWhenTheFileIsRead(string seconds)
    {
        File.WriteAllText(FilePath, $"{{\"requestTimeoutSeconds\":{seconds}}}");
        // The error has to come from Read itself, before ToOptions is called.
        var error = Assert.Throws<FormatException>(() => ClientConfigFile.Read(folder));
        Assert.Equal("requestTimeoutSeconds in client.json must be a number of seconds above 0 and at most 3600.", error.Message);
    }

    /// <summary>
    /// A JSON syntax error must surface as FormatException, the type the other bad settings use,
    /// not as the parser's own exception.
    /// </summary>
    [Fact]
    public void AFileThatCannotBeParsedIsReportedAsABadSetting()
    {
        File.WriteAllText(FilePath, "{not json");
        Assert.Throws<FormatException>(() => ClientConfigFile.Read(folder));
    }
}
