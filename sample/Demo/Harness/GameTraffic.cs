using GameFramework;
using Sample.Server;

namespace Sample.Demo;

/// <summary>Tells a driver with a stepped clock when the real socket between client and server has caught up.</summary>
public static class GameTraffic
{
    /// <summary>
    /// True when no frame is on its way in either direction and no close is still to be noticed. A connect under way is not
    /// covered here: it counts as the engine's work in flight, so ask that first.
    /// </summary>
    public static bool IsSettled(GameServer server) =>
        !NetworkManager.Exists
        || NetworkManager.Instance.NetSocketClient.Traffic is not var (port, sent, received)
        || server.IsCaughtUp(port, sent, received);
}
