namespace Marchlands;

/// <summary>Whom a store channel has logged in. Not a record, whose printed form would show the token.</summary>
public sealed class ChannelUser(string uid, string userName, string token, string msg)
{
    public string uid { get; } = uid;

    public string userName { get; } = userName;

    public string token { get; } = token;

    public string msg { get; } = msg;
}
