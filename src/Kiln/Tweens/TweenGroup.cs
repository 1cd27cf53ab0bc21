namespace Kiln;

/// <summary>The kinds of tween. They work alike, but stopping a target's tweens of one kind leaves its others running.</summary>
public enum TweenGroup
{
    General,
    Ui,
    Light,
}
