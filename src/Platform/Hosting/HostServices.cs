using Platform.Diagnostics;
using Platform.Net;
using Platform.Os;
using Platform.Storage;
using Platform.Tasks;
using Platform.Text;

namespace Platform.Hosting;

/// <summary>
/// What the host is built from: the real ones in the app, fakes and recorders in tests. Without text metrics the
/// host measures text with <see cref="ApproximateMetrics"/>; without a notifier the desktop is told nothing.
/// </summary>
public sealed record HostServices(
    IClock Clock,
    IHttpTransport Transport,
    ISettingsStore Settings,
    ILog Log,
    IUrlOpener UrlOpener,
    IClipboard Clipboard,
    ITextMetrics? TextMetrics = null,
    IDesktopNotifier? Notifier = null);
