using Google.Protobuf;

namespace Sample.Server;

/// <summary>
/// One area of the game's rules. Every subclass in this assembly is created with the server, so a new one needs no entry
/// anywhere. Handlers, hooks and timers all run one at a time, so a feature needs no locks.
/// </summary>
public abstract class Feature
{
    protected internal GameServer Server { get; internal set; } = null!;

    /// <summary>Registers the handlers. All features exist by now, and no client is connected yet.</summary>
    protected internal abstract void Start();

    /// <summary>A player is entering the game. What is pushed here follows the reply.</summary>
    protected internal virtual void Entered(Connection connection)
    {
    }

    /// <summary>A connection has ended, logged in or not.</summary>
    protected internal virtual void Left(Connection connection)
    {
    }

    /// <summary>Answers every request of an id with what the handler returns, or with the code of its refusal.</summary>
    protected void Handle<TRequest>(int id, Func<Connection, TRequest, IMessage> handler, bool needsLogin = true)
        where TRequest : IMessage, new()
    {
        Server.AddHandler(id, (connection, body) =>
        {
            if (needsLogin && !connection.IsLoggedIn)
                throw new RefusalException(ResultCode.NotLoggedIn);

            var request = new TRequest();
            request.MergeFrom(body);
            return handler(connection, request);
        });
    }
}
