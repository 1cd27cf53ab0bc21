namespace Kiln;

/// <summary>Why a film could not be played.</summary>
public enum VideoError
{
    None,
    Missing,
    Unreadable,
    NoDecoder,
}
