using Service.Domain;

namespace Service.Delivery;

/// <summary>Writes each one-time password to the service's own standard output.</summary>
public sealed class ConsoleOtpSink : IOtpSink
{
    private readonly TextWriter writer;

    public ConsoleOtpSink() : this(Console.Out)
    {
    }

    public ConsoleOtpSink(TextWriter writer) => this.writer = writer;

    public void Deliver(OtpMessage message)
    {
        var purpose = message.Purpose == OtpPurpose.Registration ? "registration" : "password reset";
        writer.WriteLine($"OTP for {Mask(message.Mobile)} ({purpose}): {message.Code}");
        writer.Flush();
    }

    // The full number is not needed to match a code to a test phone and is personal data.
    internal static string Mask(string mobile) =>
        mobile.Length <= 4 ? mobile : mobile[..2] + new string('x', mobile.Length - 4) + mobile[^2..];
}
