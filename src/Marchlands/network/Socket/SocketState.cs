using System.Net;
using System.Net.Sockets;

namespace GameFramework.Network;

/// <summary>
/// One established connection. Every read and write carries it, so that a completion that comes after a close can tell.
/// Guarded by the socket client's lock.
/// </summary>
public sealed class SocketState(TcpClient client, NetworkStream stream)
{
    public TcpClient NetTcpClient { get; } = client;
    public NetworkStream NetSstream { get; } = stream;

    /// <summary>Reading has stopped for good, even if the socket itself is still open.</summary>
    public bool IsLost { get; set; }

    public long BytesSent { get; set; }
    public long BytesReceived { get; set; }
    public int LocalPort { get; } = ((IPEndPoint)client.Client.LocalEndPoint!).Port;
}
