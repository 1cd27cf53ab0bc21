using Kiln.Ui;

namespace Marchlands;

/// <summary>The number font whose digits fly in from random points.</summary>
public sealed class FontFuse : NumberFont
{
    /// <summary>The least and the greatest x from which a digit starts.</summary>
    [Authored] public Vector2 randomX;

    [Authored] public Vector2 randomY;

    protected override string ListName => "FuseFont";

    public void Set() => Begin();

    protected override void Prepare(UiTransition transition) =>
        transition.SetValue("FuseItemXYStar", Rng.Range(randomX.X, randomX.Y), Rng.Range(randomY.X, randomY.Y));
}
