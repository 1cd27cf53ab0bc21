using Google.Protobuf;

namespace Sample.Server;

/// <summary>The sample's game server. It listens on IPv4 loopback from its creation; the rules are in its features.</summary>
public sealed partial class GameServer : IDisposable
{
    private readonly Lock _gate = new();
    private readonly Action<string> _reportError;
    private readonly Dictionary<int, Func<Connection, byte[], IMessage>> _handlers = [];
    private readonly List<Connection> _connections = [];
    private readonly HashSet<ITimer> _timers = [];
    private bool _disposed;

    public GameServer(GameServerOptions options)
    {
        Time = options.Time;
        Random = new Random(options.Seed);
        _reportError = options.ReportError;
        Accounts = new AccountStore(Path.Combine(options.DataFolder, "accounts"), _reportError);
        Features =
        [
            .. typeof(Feature).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract)
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => (Feature)Activator.CreateInstance(type)!),
        ];

        lock (_gate)
        {
            foreach (var feature in Features)
                feature.Server = this;
            foreach (var feature in Features)
                feature.Start();
            Bind(options.Port);
            Listen();
        }
    }

    /// <summary>Raised under the server's lock as each request arrives, before it is answered, with a copy of its body.</summary>
    public event Action<Connection, int, byte[]>? Requested;

    public TimeProvider Time { get; }

    /// <summary>The server's clock in Unix milliseconds.</summary>
    public long NowMilliseconds => Time.GetUtcNow().ToUnixTimeMilliseconds();

    public Random Random { get; }

    public AccountStore Accounts { get; }

    /// <summary>The connections that are logged in.</summary>
    public IEnumerable<Connection> Players => _connections.Where(connection => connection is { IsOpen: true, IsLoggedIn: true });

    internal IReadOnlyList<Feature> Features { get; }

    public T Feature<T>() where T : Feature => Features.OfType<T>().Single();

    /// <summary>Lets code outside the server, such as a tour, read or change its state between two requests.</summary>
    public void Run(Action action)
    {
        lock (_gate)
            action();
    }

    /// <inheritdoc cref="Run(Action)"/>
    public T Run<T>(Func<T> query)
    {
        lock (_gate)
            return query();
    }

    /// <summary>Runs an action once, that much later on the server's clock.</summary>
    public void After(TimeSpan delay, Action action) => AddTimer(delay, Timeout.InfiniteTimeSpan, action);

    /// <summary>Runs an action again and again for as long as the server lives.</summary>
    public void Every(TimeSpan period, Action action) => AddTimer(period, period, action);

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _listener.Dispose();
            foreach (var timer in _timers)
                timer.Dispose();
            _connections.ForEach(connection => connection.Close());
        }
    }

    internal void AddHandler(int id, Func<Connection, byte[], IMessage> handler) => _handlers.Add(id, handler);

    private void AddTimer(TimeSpan delay, TimeSpan period, Action action)
    {
        lock (_gate)
        {
            ITimer? timer = null;
            timer = Time.CreateTimer(_ => Run(Fire), null, delay, period);
            _timers.Add(timer);

            void Fire()
            {
                if (period == Timeout.InfiniteTimeSpan && _timers.Remove(timer!))
                    timer!.Dispose();
                Guard(action);
            }
        }
    }

    /// <summary>Answers every request exactly once, in the order of arrival.</summary>
    private void Answer(Connection connection, int id, int index, byte[] body)
    {
        IMessage? reply = null;
        var code = ResultCode.ServerFault;
        Guard(() => Requested?.Invoke(connection, id, [.. body]));
        connection.HoldPushes();
        Guard(() =>
        {
            try
            {
                reply = _handlers.GetValueOrDefault(id)?.Invoke(connection, body);
                code = reply is null ? ResultCode.UnknownMessage : ResultCode.Success;
            }
            catch (RefusalException refusal)
            {
                code = refusal.Code;
            }
            catch (InvalidProtocolBufferException)
            {
                code = ResultCode.BadRequest;
            }
        });
        connection.Reply(id, index, code, reply);
        connection.BytesHandled += Frames.RequestHeaderSize + body.Length;
    }

    private void Guard(Action action)
    {
        try
        {
            if (!_disposed)
                action();
        }
        catch (Exception error)
        {
            _reportError($"The game server failed: {error}");
        }
    }
}
