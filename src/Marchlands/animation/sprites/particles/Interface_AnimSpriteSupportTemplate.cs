namespace GameFramework.SpriteAnim;

/// <summary>What the particle sprites need to know of the view in which they are drawn.</summary>
public interface Interface_AnimSpriteSupportTemplate
{
    /// <summary>The <see cref="DIRCTION_INDEX_ENUM"/> of a movement.</summary>
    int GetDirectionIndex(Vector3 direction);

    /// <summary>A new material for an atlas.</summary>
    Material GetMaterial();

    Vector3 GetBillBoardRotation();
}
