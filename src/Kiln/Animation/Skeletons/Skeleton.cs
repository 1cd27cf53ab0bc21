namespace Kiln;

/// <summary>
/// A flat figure of jointed pictures. In its animations a track's path names a bone or a slot; positions and angles are added
/// to the setup pose and scales multiply it, and a slot also takes colour, alpha, active and sprite tracks.
/// </summary>
[AssetFile(".skeleton.json")]
public sealed class Skeleton : Asset
{
    internal const int None = -1;

    private readonly Dictionary<Clip, int[]> _targets = [];
    private Bone[]? _parts;
    private int[]? _parents;

    [Authored]
    public Bone[] Bones { get; set; } = [];

    /// <summary>In the order of drawing, back to front.</summary>
    [Authored]
    public Slot[] Slots { get; set; } = [];

    [Authored]
    public Dictionary<string, Clip> Animations { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The bones, then the slots.</summary>
    internal Bone[] Parts => _parts ??= [.. Bones, .. Slots];

    /// <summary>For each part, the index of its parent.</summary>
    internal int[] Parents =>
        _parents ??= [.. Parts.Select((part, index) => part.Parent == null ? None : IndexOf(part.Parent, index))];

    /// <summary>For each track of an animation, the index of the part that it moves.</summary>
    internal int[] TargetsOf(Clip animation) =>
        _targets.TryGetValue(animation, out int[]? targets) ? targets : _targets[animation] = Bind(animation);

    private int[] Bind(Clip animation) => [.. animation.Tracks.Select(track => IndexOf(track.Path, Parts.Length))];

    private int IndexOf(string name, int before)
    {
        int index = Array.FindIndex(Parts, 0, before, part => part.Name == name);
        if (index == None)
            Log.Error($"The skeleton '{Name}' uses '{name}' without having listed it before.");
        return index;
    }
}
