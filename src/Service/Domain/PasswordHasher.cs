using System.Security.Cryptography;
using System.Text;

namespace Service.Domain;

/// <summary>
/// Salted PBKDF2-HMAC-SHA256; the iteration count is stored with each hash so it can be raised later. Requests hash
/// on <see cref="HashWorkers"/>, so sign-ins queue among themselves instead of taking every thread of the server.
/// </summary>
internal sealed class PasswordHasher(int iterations, HashWorkers workers)
{
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    /// <summary>Hashes on the calling thread; for the seed at first start.</summary>
    public PasswordHash Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new PasswordHash(Derive(password, salt, iterations), salt, iterations);
    }

    public Task<PasswordHash> HashAsync(string password) => workers.RunAsync(() => Hash(password));

    public Task<bool> VerifyAsync(string password, PasswordHash stored) => workers.RunAsync(() => Verify(password, stored));

    private static bool Verify(string password, PasswordHash stored) =>
        stored.Iterations > 0 && stored.Salt.Length > 0 &&
        CryptographicOperations.FixedTimeEquals(Derive(password, stored.Salt, stored.Iterations), stored.Hash);

    private static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, rounds, HashAlgorithmName.SHA256, HashBytes);
}
