using System.Diagnostics;
using Marchlands.App;

namespace Sample.Demo;

/// <summary>A scripted play-through, written as named steps. It acts through input and waits on conditions.</summary>
public abstract partial class Tour : GameDriver
{
    private const int LinesReported = 15;

    private string _step = "start";

    public string Name => Catalogue<Tour>.NameOf(GetType());

    private protected override string ShotPrefix => Name;

    /// <summary>Plays the tour and answers the process's exit code.</summary>
    public int Run(DriverOptions options)
    {
        Options = options;
        var watch = Stopwatch.StartNew();
        try
        {
            Play();
            ThrowOnUnexpectedError();
            Console.WriteLine($"Tour {Name} holds ({watch.Elapsed.TotalSeconds:0.0} s).");
            return 0;
        }
        catch (Exception error) when (error is not (StartupException or Kiln.Desktop.DesktopException))
        {
            Report(error);
            return 1;
        }
        finally
        {
            Dispose();
        }
    }

    protected abstract void Play();

    /// <summary>Names what follows, for the output and for the report of a failure.</summary>
    protected void Step(string name)
    {
        _step = name;
        Console.WriteLine($"  {name}");
    }

    private void Report(Exception error)
    {
        Console.Error.WriteLine($"Tour {Name} failed at \"{_step}\": {error}");
        Console.Error.WriteLine($"The last log lines:\n    {string.Join("\n    ", LogLines.TakeLast(LinesReported))}");
        if (!Engine.IsRunning)
            return;
        Console.Error.WriteLine($"On the screen: {DescribeScreen()}");
        SaveShot("failure");
    }
}
