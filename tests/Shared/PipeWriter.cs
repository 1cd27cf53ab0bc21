using System.Diagnostics;

namespace Kiln.Testing;

/// <summary>
/// Opens the pipe's other end for as long as it is a pipe, so that a client that opens it goes on, and notes each time it
/// did. It writes nothing, and opens nothing but the pipe.
/// </summary>
public sealed class PipeWriter : IDisposable
{
    private readonly string _notes;
    private readonly Process _loop;

    public PipeWriter(string pipe, string notes)
    {
        _notes = notes;
        const string script =
            "while [ -p \"$1\" ] && dd if=/dev/null of=\"$1\" conv=nocreat,notrunc status=none; do echo >> \"$2\"; done";
        _loop = Process.Start("sh", ["-c", script, "sh", pipe, notes]);
    }

    public bool WasOpened => File.Exists(_notes);

    public void Dispose()
    {
        _loop.Kill(entireProcessTree: true);
        _loop.Dispose();
    }
}
