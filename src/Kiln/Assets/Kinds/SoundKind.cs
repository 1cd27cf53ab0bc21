/*
 * Hands the encoded bytes to Sound.FromEncoded, which opens a decoder to check them, and turns
 * null into an error.
 */
namespace Kiln;

internal sealed class SoundKind() : AssetKind(typeof(Sound), ".wav", ".ogg", ".mp3")
{
    public override AssetRank Rank => AssetRank.Plain;

    public override Asset Load(AssetSource source) =>
        Sound.FromEncoded(source.Data.ToArray()) ?? throw source.Error("this is not a WAV, Ogg or MP3 file that can be played");
}
