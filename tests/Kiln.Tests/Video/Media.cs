using System.Diagnostics;

namespace Kiln.Tests;

/// <summary>Makes sound and film files with ffmpeg.</summary>
internal static class Media
{
    /// <summary>Half a second of a tone whose peak is an eighth of full scale.</summary>
    public const string Tone = "-f lavfi -i sine=frequency=440:duration=0.5:sample_rate=22050";

    public static string Make(string path, string arguments)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using Process tool = Process.Start("ffmpeg", ["-nostdin", "-v", "error", .. arguments.Split(' '), path]);
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
        return path;
    }
}
