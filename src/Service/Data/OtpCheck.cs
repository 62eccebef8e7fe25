namespace Service.Data;

internal enum OtpCheck
{
    Accepted,
    Unknown,
    Expired,
    Wrong,
    Exhausted,
}
