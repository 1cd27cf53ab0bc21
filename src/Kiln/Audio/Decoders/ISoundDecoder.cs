namespace Kiln;

/// <summary>Reads one sound from its start to its end.</summary>
internal interface ISoundDecoder : IDisposable
{
    int SampleRate { get; }

    int Channels { get; }

    long Frames { get; }

    /// <summary>Reads interleaved samples between -1 and 1, and says how many; 0 at the end.</summary>
    int Read(float[] samples);
}
