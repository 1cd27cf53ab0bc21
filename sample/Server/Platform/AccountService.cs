using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Sample.Server;

/// <summary>The local stand-in for the regional edition's account service. It knows only who has completed a profile.</summary>
public sealed class AccountService
{
    private const int SuffixLength = 65;

    private readonly ConcurrentDictionary<string, bool> _profiles = new(StringComparer.Ordinal);

    /// <summary>What the client hashes after a user's id; a new one for every run.</summary>
    public string Suffix { get; } = RandomNumberGenerator.GetHexString(SuffixLength);

    /// <summary>While true, every check is answered with an error status.</summary>
    public bool IsDown { get; set; }

    public bool HasProfile(string user) => _profiles.ContainsKey(user);

    public void CompleteProfile(string user) => _profiles[user] = true;

    internal bool IsSigned(string? user, string? hash) =>
        user is not null && hash == Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(user + Suffix)));
}
