namespace Kiln;

/// <summary>A picture hung on a bone, which is its parent, with the sprite's pivot at the slot's position.</summary>
public sealed class Slot : Bone
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;
}
