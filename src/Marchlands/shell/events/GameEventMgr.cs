using System.Collections;
using Marchlands;

namespace GameFramework.EventSystem;

/// <summary>
/// The native code's event bus. Handlers with different numbers of arguments live in separate tables, and a raise reaches
/// only those of its own argument count and types, in order of registration.
/// </summary>
public sealed class GameEventMgr : Singleton<GameEventMgr>
{
    private readonly Dictionary<GameEventType, object> _eventMap0 = [];
    private readonly Dictionary<GameEventType, object> _eventMap1 = [];
    private readonly Dictionary<GameEventType, object> _eventMap2 = [];
    private readonly Dictionary<GameEventType, object> _eventMap3 = [];

    /// <summary>How many registrations there are in all, for finding subscriptions that leak.</summary>
    public int HandlerCount => HandlerLists.Sum(handlers => handlers.Count);

    private IEnumerable<ICollection> HandlerLists =>
        new[] { _eventMap0, _eventMap1, _eventMap2, _eventMap3 }.SelectMany(table => table.Values).Cast<ICollection>();

    /// <summary>Whether any handler is a method of this object.</summary>
    public bool IsListening(object listener) =>
        HandlerLists.Any(handlers => handlers.Cast<Delegate>().Any(handler => handler.Target == listener));

    public void AddEvent(GameEventType id, Action handler) => Add(_eventMap0, id, handler);

    public void AddEvent<T>(GameEventType id, Action<T> handler) => Add(_eventMap1, id, handler);

    public void AddEvent<T1, T2>(GameEventType id, Action<T1, T2> handler) => Add(_eventMap2, id, handler);

    public void AddEvent<T1, T2, T3>(GameEventType id, Action<T1, T2, T3> handler) => Add(_eventMap3, id, handler);

    public void RemoveEvent(GameEventType id, Action? handler) => Remove(_eventMap0, id, handler);

    public void RemoveEvent<T>(GameEventType id, Action<T>? handler) => Remove(_eventMap1, id, handler);

    public void RemoveEvent<T1, T2>(GameEventType id, Action<T1, T2>? handler) => Remove(_eventMap2, id, handler);

    public void RemoveEvent<T1, T2, T3>(GameEventType id, Action<T1, T2, T3>? handler) => Remove(_eventMap3, id, handler);

    public void TriggerEvent(GameEventType id) =>
        Raise(_eventMap0, id, default(ValueTuple), static (Action handler, ValueTuple _) => handler());

    public void TriggerEvent<T>(GameEventType id, T arg) =>
        Raise(_eventMap1, id, arg, static (Action<T> handler, T value) => handler(value));

    public void TriggerEvent<T1, T2>(GameEventType id, T1 arg1, T2 arg2) =>
        Raise(_eventMap2, id, (arg1, arg2), static (Action<T1, T2> handler, (T1, T2) args) => handler(args.Item1, args.Item2));

    public void TriggerEvent<T1, T2, T3>(GameEventType id, T1 arg1, T2 arg2, T3 arg3) =>
        Raise(_eventMap3, id, (arg1, arg2, arg3),
            static (Action<T1, T2, T3> handler, (T1, T2, T3) args) => handler(args.Item1, args.Item2, args.Item3));

    private static void Add<THandler>(Dictionary<GameEventType, object> table, GameEventType id, THandler handler)
        where THandler : Delegate
    {
        if (!table.TryGetValue(id, out var stored))
            table[id] = stored = new LinkedList<THandler>();
        if (stored is not LinkedList<THandler> handlers)
            throw new InvalidOperationException($"The handlers of the event {id} take other argument types than this one.");
        handlers.AddLast(handler);
    }

    private static void Remove<THandler>(Dictionary<GameEventType, object> table, GameEventType id, THandler? handler)
        where THandler : Delegate
    {
        if (handler is not null && table.GetValueOrDefault(id) is LinkedList<THandler> handlers)
            handlers.Remove(handler);
    }

    private static void Raise<THandler, TArgs>(
        Dictionary<GameEventType, object> table, GameEventType id, TArgs args, Action<THandler, TArgs> call)
    {
        if (!table.TryGetValue(id, out var stored) || stored is not LinkedList<THandler> handlers)
            return;

        // The live list is walked on purpose: a handler added meanwhile is called too, and one that is removed during its
        // own call has no successor any more, which ends the raise.
        for (var node = handlers.First; node is not null; node = node.Next)
        {
            try
            {
                call(node.Value, args);
            }
            catch (Exception error)
            {
                Log.Error($"GameEventMgr.TriggerEvent Error:{error}");
            }
        }
    }
}
