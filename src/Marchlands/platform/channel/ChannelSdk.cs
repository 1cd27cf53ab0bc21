using System.Text.Json;

namespace Marchlands;

/// <summary>
/// The calls into the login SDK of a store channel, through the static methods of its Java class. It answers with messages to
/// its listener's object, on a later frame, so that a login that is retried on failure cannot recurse.
/// </summary>
public sealed class ChannelSdk : Singleton<ChannelSdk>
{
    public const string JavaClass = "com.marlowen.channel.ChannelSdk";

    public int ChannelType => Call("channelType") as int? ?? 0;

    /// <summary>Whether the channel has an exit dialog of its own.</summary>
    public bool HasExitDialog => Call("hasExitDialog") is true;

    public void SetListener(ChannelSdkListener listener) => Call("setListener", listener.Node.Name);

    public void Login() => Call("login");

    public void Logout() => Call("logout");

    public void EnterGame(ChannelRole role) => Call("enterGame", JsonSerializer.Serialize(role));

    public void UpdateRole(ChannelRole role) => Call("updateRole", JsonSerializer.Serialize(role));

    public void Exit() => Call("exit");

    public void ExitGame() => Call("exitGame");

    private static object? Call(string method, params object?[] arguments) => JavaBridge.CallStatic(JavaClass, method, arguments);
}
