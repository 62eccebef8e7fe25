/*
 * Queues messages thread-safely, so deliveries and a test's lookups may overlap.
 */
using System.Collections.Concurrent;
using Service.Delivery;
using Service.Domain;

namespace Service.Tests.Support;

/// <summary>Catches the one-time passwords the service "sends", newest last.</summary>
internal sealed class RecordingOtpSink : IOtpSink
{
    private readonly ConcurrentQueue<OtpMessage> messages = new();

    public void Deliver(OtpMessage message) => messages.Enqueue(message);

    /// <summary>
    /// Takes the latest match, passing over earlier codes; throws when nothing matches.
    /// </summary>
    public OtpMessage Last(string mobile, OtpPurpose purpose) =>
        messages.Last(m => m.Mobile == mobile && m.Purpose == purpose);

    public int Count => messages.Count;
}
