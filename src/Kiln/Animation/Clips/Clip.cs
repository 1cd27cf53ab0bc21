namespace Kiln;

/// <summary>A keyed animation of an object and its descendants, or of a skeleton.</summary>
[AssetFile(".clip.json")]
public sealed class Clip : Asset
{
    private float? _length;

    /// <summary>Seconds; unless set, up to the last key.</summary>
    [Authored]
    public float Length
    {
        get => _length ??= Tracks.Length > 0 ? Tracks.Max(track => track.EndTime) : 0f;
        set => _length = value;
    }

    /// <summary>Whether it repeats when whoever plays it does not say.</summary>
    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public ClipTrack[] Tracks { get; set; } = [];

    /// <summary>More can be added at run time; every player of the clip then makes those calls.</summary>
    [Authored]
    public List<ClipEvent> Events { get; set; } = [];
}
