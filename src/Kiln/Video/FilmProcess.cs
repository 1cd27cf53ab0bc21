using System.Diagnostics;

namespace Kiln;

/// <summary>A running ffmpeg that writes a film's raw pictures or sound to a pipe.</summary>
internal sealed class FilmProcess : IDisposable
{
    private const string DecodingThreads = "2";

    private readonly Process _process;

    /// <exception cref="System.ComponentModel.Win32Exception">ffmpeg is not installed.</exception>
    public FilmProcess(string path, params string[] outputOptions)
    {
        // The file is named as a file and read as MP4 only, whatever its name or its bytes say. Two decoding threads keep
        // ahead of real time, while one for each core would hold back the first picture until all of them had one.
        string[] input =
            ["-nostdin", "-v", "quiet", "-threads", DecodingThreads, "-noautorotate", "-f", "mp4", "-i", "file:" + path];
        var start = new ProcessStartInfo("ffmpeg", [.. input, .. outputOptions, "pipe:1"])
        {
            RedirectStandardOutput = true,
            CreateNoWindow = true,
        };
        _process = Process.Start(start)!;
        Output = _process.StandardOutput.BaseStream;
    }

    public Stream Output { get; }

    public void Dispose()
    {
        _process.Kill();
        Output.Dispose();
        _process.Dispose();
    }
}
