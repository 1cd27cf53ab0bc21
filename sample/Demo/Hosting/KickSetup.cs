using Client2Server;
using GameFramework;
using Marchlands;

namespace Sample.Demo;

/// <summary>Hands the server's kick to the network manager, for a client in which no module listens for it.</summary>
internal sealed class KickSetup : ISampleSetup
{
    public void Attach(SampleServers servers) =>
        ServerMsgMgr.Instance.RegisterHandle(MsgId.KickPlayerOffline, KickPlayerOffline.Parser, this, OnKick);

    private static void OnKick(ushort rt, KickPlayerOffline kick) => NetworkManager.Instance.SetRemoteLogin(true);
}
