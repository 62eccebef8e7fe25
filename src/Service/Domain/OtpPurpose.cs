namespace Service.Domain;

/// <summary>What a one-time password was issued for; a code only works for its own purpose.</summary>
public enum OtpPurpose
{
    Registration,
    Recovery,
}
