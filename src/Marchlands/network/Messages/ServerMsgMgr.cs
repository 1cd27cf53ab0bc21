using System.Reflection;
using Google.Protobuf;

namespace Marchlands;

/// <summary>
/// The native handlers of server messages, by id. A handler is known by its class and method name, whoever owns it:
/// register named methods, not lambdas.
/// </summary>
public sealed class ServerMsgMgr : Singleton<ServerMsgMgr>
{
    /// <param name="rt">The result code; 1 is success.</param>
    public delegate void GameMsgFunc<in T>(ushort rt, T message);

    /// <summary>Each list is in order of priority, then of registration.</summary>
    public Dictionary<int, List<MsgMethod>> DicMsgHandle { get; } = [];

    public static string GetMsgMethodName(MethodInfo method) =>
        method.DeclaringType is { } type ? $"{type.FullName}_{method.Name}" : "NULL";

    public void RegisterHandle<T>(
        int msgNo, MessageParser<T>? parser, object? owner, GameMsgFunc<T> handler,
        MsgMethod.HandlePriority priority = MsgMethod.HandlePriority.Normal) where T : class, IMessage<T>
    {
        if (!DicMsgHandle.TryGetValue(msgNo, out var handlers))
            DicMsgHandle[msgNo] = handlers = [];

        if (handlers.Exists(SameAs(handler)))
        {
            Debugger.LogWarningFormat("消息重复注册:{0}", GetMsgMethodName(handler.Method));
            return;
        }

        var place = handlers.FindLastIndex(entry => entry.Priority <= (int)priority) + 1;
        handlers.Insert(place, MsgMethod.Create(priority, parser, owner, handler));
    }

    /// <summary>Removes one handler. The id's list stays, and even when empty it keeps the id from the scripts.</summary>
    public void UnRegisterHandle<T>(int msgNo, GameMsgFunc<T> handler) => GetMsg(msgNo)?.RemoveAll(SameAs(handler));

    public void UnRegisterHandle(int msgNo) => DicMsgHandle.Remove(msgNo);

    public List<MsgMethod>? GetMsg(int msgNo) => DicMsgHandle.TryGetValue(msgNo, out var handlers) ? handlers : null;

    private static Predicate<MsgMethod> SameAs(Delegate handler)
    {
        var identity = GetMsgMethodName(handler.Method);
        return entry => GetMsgMethodName(entry.GetCallback().Method) == identity;
    }
}
