/*
 * Creates services on first request, runs them by phase and disposes of them with the engine. A
 * static field for each service type makes the lookup, while the lists keep the order of creation
 * for the frame's passes and the shutdown.
 */
namespace Kiln;

public sealed partial class Engine
{
    private readonly List<EngineService> _services = [];
    private readonly List<Action> _slotResets = [];

    /// <summary>The running engine's service of a type, made on first use. Main thread only.</summary>
    public static T Service<T>() where T : EngineService, new() => Slot<T>.Service ?? Current.CreateService<T>();

    private T CreateService<T>() where T : EngineService, new()
    {
        var service = new T();
        Slot<T>.Service = service;
        _services.Add(service);
        _slotResets.Add(static () => Slot<T>.Service = null);
        return service;
    }

    private void RunServices(FramePhase phase)
    {
        // Indexing lets a running service create another; the newcomer joins the end and still
        // runs in this pass if its phase matches.
        for (int i = 0; i < _services.Count; i++)
        {
            if (_services[i].Phase != phase)
                continue;
            try
            {
                _services[i].Run();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private void DisposeServices()
    {
        // Goes backwards, so a service outlives those that requested it in their constructors
        // after it existed.
        for (int i = _services.Count - 1; i >= 0; i--)
            Log.Guard(_services[i].Dispose);
        foreach (Action reset in _slotResets)
            reset();
    }

    private static class Slot<T> where T : EngineService
    {
        public static T? Service;
    }
}
