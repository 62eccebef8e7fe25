namespace Service.Delivery;

/// <summary>Delivers one-time passwords to players; the stand-in has no SMS gateway.</summary>
public interface IOtpSink
{
    void Deliver(OtpMessage message);
}
