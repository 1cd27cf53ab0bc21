/*
 * Wraps a typed handler so that handlers of different message types fit in one kind of list.
 * Create hides the type in Typed; DispatchCSharpMessage then calls Deserialize on the entries of
 * an id until one yields a message, which the entries after it share.
 */
using Google.Protobuf;

namespace Marchlands;

/// <summary>One registered native handler of a server message.</summary>
public abstract class MsgMethod
{
    private readonly MessageParser? _messageParser;
    private readonly object? _methodObj;
    private readonly Delegate _callback;

    private MsgMethod(HandlePriority priority, MessageParser? parser, object? owner, Delegate callback) =>
        (Priority, _messageParser, _methodObj, _callback) = ((int)priority, parser, owner, callback);

    /// <summary>Lower numbers run first.</summary>
    public enum HandlePriority
    {
        High = 1,
        Normal = 2,
    }

    public int Priority { get; }

    public static MsgMethod Create<T>(
        HandlePriority priority, MessageParser? parser, object? owner, ServerMsgMgr.GameMsgFunc<T> callback)
        where T : class, IMessage => new Typed<T>(priority, parser, owner, callback);

    /// <summary>The parsed body, or null when this entry has no parser.</summary>
    public IMessage? Deserialize(byte[] body) => _messageParser?.ParseFrom(body.AsSpan());

    public Delegate GetCallback() => _callback;

    public object? GetMethodObj() => _methodObj;

    public abstract void Invoke(ushort rt, IMessage? message);

    private sealed class Typed<T>(
        HandlePriority priority, MessageParser? parser, object? owner, ServerMsgMgr.GameMsgFunc<T> callback)
        : MsgMethod(priority, parser, owner, callback) where T : class, IMessage
    {
        private readonly ServerMsgMgr.GameMsgFunc<T> _handler = callback;

        /// <summary>
        /// The cast lets null through, so a handler registered without a parser gets null unless an
        /// earlier entry has parsed the body. A message of another type throws
        /// InvalidCastException, so the handlers of one id must agree on T.
        /// </summary>
        public override void Invoke(ushort rt, IMessage? message) => _handler(rt, (T)message!);
    }
}
