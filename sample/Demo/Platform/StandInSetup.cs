using HalvorMsdk;
using Marchlands;

namespace Sample.Demo;

/// <summary>Puts the local stand-ins behind the Java bridge, and names the local account service.</summary>
internal sealed class StandInSetup : ISampleSetup
{
    public void Attach(SampleServers servers)
    {
        StandIn.Install<LocalSdk>(AndroidSDK.JavaClass, servers.Game);
        StandIn.Install<LocalChannel>(ChannelSdk.JavaClass, servers.Game);
        StandIn.Install<LocalKeyboard>(AndroidKeyBoard.JavaClass, servers.Game);
        ClientSettings.Current.AccountServiceUrl = servers.Web.Url("");
        ClientSettings.Current.AccountServiceSuffix = servers.Web.AccountService.Suffix;
    }
}
