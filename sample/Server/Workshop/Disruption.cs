namespace Sample.Server;

/// <summary>The ways in which the server can be told to break a connection.</summary>
public enum Disruption
{
    Close = 1,
    Reset = 2,
    MalformedFrame = 3,

    /// <summary>A close, after which connects are refused for longer than the client keeps trying by itself.</summary>
    Outage = 4,
    Kick = 5,
}
