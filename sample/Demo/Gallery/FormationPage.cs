/*
 * Sets up the sprite manager and the square formation that sit on its node, then carries out drill
 * orders that GalleryShow.Order sends by method name. Started must run first, since the orders
 * work on the sprites that Square holds.
 */
using GameFramework.SpriteAnim;

namespace Sample.Demo;

/// <summary>Drills the army of the page's <see cref="SquareConfig"/>.</summary>
internal sealed class FormationPage : Component
{
    private const string Atlas = "BlueHost";
    private const float TurnDegrees = 45f;

    public SquareConfig Square => Node.Get<SquareConfig>()!;

    private SpriteParticleSystemManager Sprites => Node.Get<SpriteParticleSystemManager>()!;

    public void Strike() => Square.sprite_list.ForEach(sprite => Sprites.PlayActionAnimation(sprite, SPRITE_ACTION_ENUM.ATTACK));

    /// <summary>
    /// The turn adds to each sprite's present rotation, so eight calls of 45 degrees bring it full
    /// circle.
    /// </summary>
    public void Turn() => Square.sprite_list.ForEach(
        sprite => Sprites.SetSpriteRotation(sprite, Rotations.About(Vector3.UnitY, TurnDegrees).Rotate(sprite.rotation)));

    /// <summary>Draws the army up anew, with its companies in the opposite order.</summary>
    public void Reform()
    {
        // Entries match by index, so all three lists are reversed together.
        Square.squareList_id_list.Reverse();
        Square.squareList_row_list.Reverse();
        Square.squareList_column_list.Reverse();
        Square.UpdateSquare();
    }

    protected override void Started()
    {
        Sprites.InitManager(new TestHelper());
        Square.Init(Sprites, Sprites.PrepareSpriteCreatorAndAltas(Atlas, Atlas));
    }
}
