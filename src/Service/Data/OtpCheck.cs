namespace Service.Data;

internal enum OtpCheck
{
    Accepted,
    Unknown,
    Expired,
    Wrong,

    /// <summary>Wrong, and that was the code's last try.</summary>
    WrongLastTry,
    Exhausted,
}
