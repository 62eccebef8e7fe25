using Client;
using Service.Delivery;

namespace Desktop.Startup;

/// <summary>Hands the embedded service's one-time passwords to the app's "Login" screen.</summary>
internal sealed class InboxOtpSink(LocalCodeInbox inbox) : IOtpSink
{
    public void Deliver(OtpMessage message) => inbox.Post(message.Code);
}
