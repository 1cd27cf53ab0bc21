using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Feeds the sound device from the mixer, on the device's own thread, so that a slow frame makes no gap.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const uint BitsPerSample = 32;

    private static SoundMixer? s_mixer;

    private readonly AudioStream _stream;

    private SoundOutput()
    {
        s_mixer = SoundMixer.Current;
        s_mixer.HasOutput = true;
        _stream = Raylib.LoadAudioStream(SoundMixer.SampleRate, BitsPerSample, SoundMixer.Channels);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Null when the machine has no sound device.</summary>
    public static SoundOutput? Open()
    {
        SilenceAlsa();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new SoundOutput();
        }

        Log.Info("There is no sound device; the game is silent.");
        return null;
    }

    /// <summary>Sounds go on unheard, so that they stay in step with the engine's clock.</summary>
    public void SetMuted(bool muted) => Raylib.SetAudioStreamVolume(_stream, muted ? 0 : 1);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        s_mixer?.HasOutput = false;
        s_mixer = null;
    }

    /// <summary>Without a sound card, ALSA fills the terminal with complaints.</summary>
    private static void SilenceAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) =>
        s_mixer?.Mix(new Span<float>(buffer, (int)frames * SoundMixer.Channels));
}
