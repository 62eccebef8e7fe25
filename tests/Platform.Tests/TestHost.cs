/*
 * Wires an AppHost to test doubles and exposes the clock, transport and log, so a test scripts and
 * inspects the very instances the host was given. AddScreen wraps a lambda in a layout and
 * registers it with the host, and Advance moves time through the frame driver, which shares the
 * clock.
 */
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Screens;
using Platform.Storage;
using Platform.Tasks;
using Platform.Views;

namespace Platform.Tests;

/// <summary>A host on virtual time with a scripted transport, and screens built from plain lambdas.</summary>
public sealed class TestHost
{
    public TestHost()
    {
        // Property initializers run before this body, so Clock, Transport and Log already exist
        // here.
        Host = new AppHost(new HostServices(Clock, Transport, new MemorySettingsStore(), Log, new RecordingUrlOpener(), new MemoryClipboard()));
        Driver = new FrameDriver(Host, Clock);
    }

    public ManualClock Clock { get; } = new();
    public FakeTransport Transport { get; } = new();
    public RecordingLog Log { get; } = new();
    public AppHost Host { get; }
    public FrameDriver Driver { get; }

    /// <summary>
    /// A screen must be current when this is read; the ! does not check it.
    /// </summary>
    public Screen Screen => Host.Screens.Current!;

    public void AddScreen(string name, Func<Screen, View> build) => Host.Screens.Register(new LambdaLayout(name, build));

    public void Advance(double seconds) => Driver.Advance(seconds);

    private sealed class LambdaLayout(string name, Func<Screen, View> build) : IScreenLayout
    {
        public string Name => name;

        public View Build(Screen screen) => build(screen);
    }
}
