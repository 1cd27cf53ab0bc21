/*
 * Turns a password into a random salt and a PBKDF2 hash, and checks a later attempt by repeating
 * the stretch with the stored salt.
 */
using System.Security.Cryptography;

namespace Sample.Server;

/// <summary>A salted, stretched password. The password itself is never stored.</summary>
public sealed record PasswordHash(byte[] Salt, byte[] Hash)
{
    private const int SaltSize = 16;
    /// <summary>
    /// Not stored with the hash, so changing it makes existing hashes stop matching.
    /// </summary>
    private const int Iterations = 50_000;

    public static PasswordHash Of(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        return new PasswordHash(salt, Stretch(password, salt));
    }

    public bool Matches(string password) => CryptographicOperations.FixedTimeEquals(Stretch(password, Salt), Hash);

    private static byte[] Stretch(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
}
