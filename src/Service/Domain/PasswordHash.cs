/*
 * Keeps salt and iteration count beside the hash, since verifying needs both.
 */
namespace Service.Domain;

internal sealed record PasswordHash(byte[] Hash, byte[] Salt, int Iterations);
