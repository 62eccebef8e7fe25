using Platform.Diagnostics;
using Platform.Net;
using Platform.Os;
using Platform.Storage;
using Platform.Tasks;

namespace Platform.Hosting;

/// <summary>What the host is built from: the real ones in the app, fakes and recorders in tests.</summary>
public sealed record HostServices(
    IClock Clock,
    IHttpTransport Transport,
    ISettingsStore Settings,
    ILog Log,
    IUrlOpener UrlOpener,
    IClipboard Clipboard);
