namespace Sample.Server;

/// <summary>Breaks connections on request, so that the client's recovery can be seen.</summary>
public sealed class DisruptionFeature : Feature
{
    private const int DisruptId = 5010;

    // Long enough for the client to have read the reply, which a reset would throw away.
    private static readonly TimeSpan Notice = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan OutageLength = TimeSpan.FromSeconds(8);

    /// <summary>A frame of eight bytes, too short for its header, and enough after it for the client to look at it.</summary>
    private static ReadOnlySpan<byte> MalformedFrame => [0, 0, 0, 8, 0, 5, 0, 0, 0, 0, 0, 0];

    protected internal override void Start() => Handle<Disrupt>(DisruptId, (connection, request) =>
    {
        var kind = (Disruption)request.Kind;
        if (!Enum.IsDefined(kind))
            throw new RefusalException(ResultCode.BadRequest);

        Server.After(Notice, () => Apply(kind, connection));
        return new DisruptRt();
    });

    /// <summary>Breaks a connection at once.</summary>
    public void Apply(Disruption kind, Connection connection)
    {
        switch (kind)
        {
            case Disruption.Close:
                connection.Close();
                break;
            case Disruption.Reset:
                connection.Reset();
                break;
            case Disruption.MalformedFrame:
                connection.SendRaw(MalformedFrame);
                break;
            case Disruption.Outage:
                Server.RefusesConnects = true;
                Server.After(OutageLength, () => Server.RefusesConnects = false);
                connection.Close();
                break;
            case Disruption.Kick:
                connection.Kick();
                break;
        }
    }
}
