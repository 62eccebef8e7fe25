using Service.Domain;

namespace Service.Delivery;

/// <summary>One one-time password on its way to a mobile number.</summary>
public sealed record OtpMessage(string Mobile, string Code, OtpPurpose Purpose);
