using Microsoft.Extensions.Logging;
using Service.Hosting;

namespace Service.Delivery;

/// <summary>
/// The one way codes leave a service: the operator's program when one is set (--otp-command), else the options' sink
/// (the console); and, for the app's embedded service, the app's own screen as well.
/// </summary>
internal sealed class OtpSender(IOtpSink primary, IOtpSink? inProcess) : IOtpSink
{
    public static OtpSender For(ServiceOptions options, ILogger log) => new(
        options.OtpCommand is { } command ? new CommandOtpSink(command, log) : options.OtpSink,
        options.InProcessOtpSink);

    public void Deliver(OtpMessage message)
    {
        primary.Deliver(message);
        inProcess?.Deliver(message);
    }
}
