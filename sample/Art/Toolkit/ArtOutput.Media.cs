using System.ComponentModel;
using System.Diagnostics;
using static System.FormattableString;

namespace Sample.Art;

public sealed partial class ArtOutput
{
    private const int FilmFrameRate = 30;

    /// <summary>
    /// Writes a sound as .wav, .ogg or .mp3, by the file's ending. Without ffmpeg the latter two are written as .wav.
    /// </summary>
    public void Audio(string file, Track track)
    {
        byte[] wave = track.ToWave();
        if (file.EndsWith(".wav", StringComparison.Ordinal) || !Encode(file, "-f wav -i - -q:a 5", input => input.Write(wave)))
        {
            Bytes(Path.ChangeExtension(file, ".wav"), wave);
        }
    }

    /// <summary>Writes an .mp4, drawing each frame for its time in seconds. Without ffmpeg it is skipped.</summary>
    public void Film(string file, int width, int height, double seconds, Action<SKCanvas, double> drawAt, Track? sound = null)
    {
        string wave = Prepare(file + ".wav");
        File.WriteAllBytes(wave, (sound ?? new Track(seconds)).ToWave());
        string arguments = Invariant($"-f rawvideo -pix_fmt rgba -s {width}x{height} -r {FilmFrameRate} -i - -i \"{wave}\" ")
            + "-c:v libx264 -preset veryfast -crf 20 -threads 2 -pix_fmt yuv420p -c:a aac -shortest";
        Encode(file, arguments, input =>
        {
            for (int i = 0; i < seconds * FilmFrameRate; i++)
            {
                Picture frame = Picture.Draw(width, height, canvas => drawAt(canvas, (double)i / FilmFrameRate));
                input.Write(frame.Pixels);
                if (i % FilmFrameRate == FilmFrameRate / 2)
                {
                    Show(frame.Fitted(width / 3, height / 3));
                }
            }
        });
        File.Delete(wave);
    }

    private bool Encode(string file, string arguments, Action<Stream> feed)
    {
        string target = Prepare(file);
        var start = new ProcessStartInfo("ffmpeg", $"-v error -y {arguments} -fflags +bitexact -flags +bitexact \"{target}\"")
        {
            RedirectStandardInput = true,
        };
        try
        {
            using Process encoder = Process.Start(start)!;
            using (Stream input = encoder.StandardInput.BaseStream)
            {
                feed(input);
            }

            encoder.WaitForExit();
            if (encoder.ExitCode == 0)
            {
                return true;
            }
        }
        catch (Exception failure) when (failure is Win32Exception or IOException)
        {
            // No ffmpeg, or one that lacks the encoder and has closed the pipe: reported below.
        }

        File.Delete(target);
        log($"Skipped {file}: ffmpeg is missing or could not encode it.");
        IsComplete = false;
        return false;
    }
}
