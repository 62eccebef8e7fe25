using System.Security.Cryptography;
using System.Text;

namespace Service.Domain;

/// <summary>Random handles and codes, and the one-way form in which they are stored.</summary>
internal static class Secrets
{
    /// <summary>32 random bytes as 64 lowercase hex characters.</summary>
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    /// <summary>A 4-digit one-time password, uniformly drawn.</summary>
    public static string NewOtp() => RandomNumberGenerator.GetInt32(0, 10_000).ToString("0000");

    /// <summary>Only digests of tokens and codes reach the database, so a copied file signs nobody in.</summary>
    public static string Digest(string value) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(value)));

    public static bool SameDigest(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(a), Encoding.ASCII.GetBytes(b));
}
