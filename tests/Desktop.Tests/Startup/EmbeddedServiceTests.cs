/*
 * Checks when the embedded service starts: waiting for it is enough to launch it, while a stop
 * that comes first keeps it from launching. Each test has its own temporary data folder, deleted
 * in Dispose.
 */
using Desktop.Startup;
using Platform.Diagnostics;

namespace Desktop.Tests.Startup;

public sealed class EmbeddedServiceTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("embedded-").FullName;

    [Fact]
    public async Task A_request_before_the_first_frame_starts_the_service_and_it_answers()
    {
        using var embedded = EmbeddedService.Prepare(data, new RecordingLog(), (_, _) => { });

        // Begin is not called here, so the wait itself must set the start off. Null means it
        // started; a text would be the reason it did not.
        Assert.Null(await embedded.WhenStarted().WaitAsync(TimeSpan.FromSeconds(60)));
        using var http = new HttpClient();
        var reply = await http.PostAsync(new Uri(embedded.SiteRoot, "api/market.php"), new FormUrlEncodedContent([]));
        Assert.StartsWith("[", await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task An_app_that_closes_before_its_first_frame_never_starts_the_service()
    {
        var embedded = EmbeddedService.Prepare(data, new RecordingLog(), (_, _) => { });

        // The stop comes first, so Begin must then do nothing.
        await embedded.BeginStop();
        embedded.Begin();

        Assert.Equal("the app is closing", await embedded.WhenStarted());
        embedded.Dispose();
        Assert.Empty(Directory.GetFiles(data));
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
