using Client;
using Client.Tour;
using Desktop.Os;
using Desktop.Rendering;
using Desktop.Scripting;
using Desktop.Tests.EndToEnd;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Storage;
using Platform.Tasks;

namespace Desktop.Tests.Layout;

/// <summary>
/// The tour of every screen and panel, run headless against the local service with the window's own font metrics;
/// each stop the tour would photograph is inspected instead. A finding the fixed texts and colours force is kept as
/// a named exception with its reason; anything else fails the check.
/// </summary>
public sealed class LayoutCheckTests
{
    [Fact]
    public async Task EveryPanelOfTheTourIsLaidOutCleanly()
    {
        await using var service = await LocalService.StartAsync(TourScript.DemoPassword);
        var log = new RecordingLog();
        var metrics = TextFaces.Metrics(new FontLocator(log).Locate(), log);
        var clock = new ManualClock(LocalService.Now);
        var host = ClientApp.Create(
            new HostServices(clock, new TourNetwork(new HttpClientTransport()), new MemorySettingsStore(), log, new RecordingUrlOpener(),
                new MemoryClipboard(), metrics),
            new ClientOptions { SiteRoot = ClientOptions.ParseSiteRoot(service.SiteRoot.AbsoluteUri) });
        var driver = new FrameDriver(host, clock, TimeSpan.FromSeconds(20));

        var findings = new List<Finding>();
        var panels = new List<string>();
        var inspecting = new InspectingClock(driver, path =>
        {
            var panel = TourScript.PanelOf(path);
            panels.Add(panel);
            findings.AddRange(ScrollPasses.Inspect(host, panel));
        });
        var output = new StringWriter();
        var exit = new ScriptRunner(host, inspecting, output).Run(TourScript.Lines("tour"));
        host.Screens.Open("Login");
        driver.Step();

        Assert.True(exit == 0, "the tour stopped: " + output);
        Assert.True(panels.Count >= 50, $"the tour saw only {panels.Count} panels");
        var unexplained = findings.Where(f => !ForcedExceptions.Explains(f)).ToList();
        Assert.True(unexplained.Count == 0,
            $"{unexplained.Count} findings on {unexplained.Select(f => f.Panel).Distinct().Count()} panels:\n" +
            string.Join("\n", unexplained));
    }
}
