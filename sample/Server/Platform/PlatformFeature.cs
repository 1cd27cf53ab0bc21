using System.Security.Cryptography;

namespace Sample.Server;

/// <summary>What a platform's own servers would tell the game's: which login tokens are good, and what has been bought.</summary>
public sealed class PlatformFeature : Feature
{
    private const int DeliveryId = 5301;
    private const int TokenLength = 32;

    private readonly Dictionary<string, string> _tokens = new(StringComparer.Ordinal);

    /// <summary>Makes the token that logs a user in, until the next one is made or the server stops.</summary>
    public string IssueToken(string uid) => _tokens[uid] = RandomNumberGenerator.GetHexString(TokenLength);

    public bool HasIssued(string uid, string token) => _tokens.GetValueOrDefault(uid) == token;

    /// <summary>Hands a ware to a user; false when that user is not in the game.</summary>
    public bool Deliver(string? uid, Ware ware)
    {
        var buyer = Server.Players.FirstOrDefault(player => player.Account.Name == uid);
        buyer?.Push(DeliveryId, new Delivery { ProductId = ware.Id, Good = ware.Good, Amount = ware.Amount });
        return buyer is not null;
    }

    protected internal override void Start()
    {
    }
}
