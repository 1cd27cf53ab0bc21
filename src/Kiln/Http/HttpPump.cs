namespace Kiln;

/// <summary>Serves the running requests at the start of each frame.</summary>
internal sealed class HttpPump : EngineService
{
    private readonly List<HttpRequest> _running = [];

    protected internal override FramePhase Phase => FramePhase.Input;

    public void Add(HttpRequest request) => _running.Add(request);

    public override void Dispose()
    {
        foreach (var request in _running)
            request.Abandon();
    }

    protected internal override void Run()
    {
        // By index: a request's end may send the next one.
        for (int i = 0; i < _running.Count; i++)
            _running[i].Pump();
        _running.RemoveAll(static request => request.IsDone);
    }
}
