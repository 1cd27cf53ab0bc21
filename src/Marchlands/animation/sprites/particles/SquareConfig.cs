/*
 * Lays out sixteen blocks of standing sprites on a four by four grid and keeps the sprites so that
 * they can be removed together. Init supplies the manager and creator and builds at once;
 * UpdateSquare removes the old sprites and builds again. Build first copies the flat authored
 * lists into grids, then BuildBlock spaces the sprites of one block and turns them about the zero
 * point.
 */
namespace GameFramework.SpriteAnim;

/// <summary>Draws up idle particle sprites as an army of four by four blocks.</summary>
public sealed class SquareConfig : Component
{
    private const int Side = 4;
    private const float IdleSpeed = 0.5f;

    private static readonly Vector3 s_facing = Vector3.Normalize(new Vector3(-1f, 0f, -1f));

    /// <summary>
    /// The position in this array is the number that squareList_id_list refers to, so reordering it
    /// changes the units of authored armies.
    /// </summary>
    private static readonly string[] s_units =
    [
        "saber1", "lancer1", "archer1", "rider1", "archer2", "lancer2", "rider2", "saber2",
        "archer3", "lancer3", "rider3", "saber3", "archer4", "lancer4", "rider4", "saber4",
    ];

    public readonly List<AnimSprite> sprite_list = [];

    /// <summary>The army's extent along z, and below it that along x.</summary>
    [Authored] public float width = 9.6f;

    [Authored] public float length = 12.3f;
    /// <summary>
    /// The gap between blocks along z; the column gap is the one along x. Both are taken out of the
    /// army's extent, so a wider gap makes the blocks smaller.
    /// </summary>
    [Authored] public float square_row_gap = 0.3f;
    [Authored] public float square_column_gap = 0.8f;

    /// <summary>Degrees about <see cref="zero_point"/>, clockwise as seen from above.</summary>
    [Authored] public float rotation_angle = 16f;

    [Authored] public float size = 1.4f;

    /// <summary>Where the first sprite of the first block stands.</summary>
    [Authored] public Vector3 zero_point = new(69.3f, 3.42f, 100.34f);

    /// <summary>The rows of each of the sixteen blocks, and below it their columns and their units.</summary>
    [Authored] public List<int> squareList_row_list = [];

    [Authored] public List<int> squareList_column_list = [];
    [Authored] public List<int> squareList_id_list = [];

    private SpriteParticleSystemManager? manager;
    private AnimSpriteCreator? creator;
    private readonly int[,] squareList_row = new int[Side, Side];
    private readonly int[,] squareList_column = new int[Side, Side];
    private readonly int[,] squareList_id = new int[Side, Side];

    public void Init(SpriteParticleSystemManager spriteManager, AnimSpriteCreator spriteCreator)
    {
        (manager, creator) = (spriteManager, spriteCreator);
        Build();
    }

    /// <summary>Draws the army up anew, after a setting has changed.</summary>
    public void UpdateSquare()
    {
        RemoveAllSprite();
        Build();
    }

    public void RemoveAllSprite()
    {
        manager?.RemoveSprites(sprite_list);
        // Removed sprites go back to a pool and may be handed out again, so the references must
        // not be kept.
        sprite_list.Clear();
    }

    /// <summary>
    /// The second index runs fastest: entry 6 lands in [1, 2]. Missing entries become 0, which
    /// leaves a block empty when it is a row or column count, and entries beyond the sixteenth are
    /// ignored.
    /// </summary>
    private static void Fill(int[,] grid, List<int> entries)
    {
        for (int k = 0; k < grid.Length; k++)
            grid[k / Side, k % Side] = entries.ElementAtOrDefault(k);
    }

    /// <summary>
    /// The first and last sprites stand on the block's edges, so four of them over 2.475 units are
    /// 0.825 apart. A single sprite gets 0, which avoids a division by zero.
    /// </summary>
    private static float Step(float extent, int count) => count > 1 ? extent / (count - 1) : 0f;

    private void Build()
    {
        Fill(squareList_row, squareList_row_list);
        Fill(squareList_column, squareList_column_list);
        Fill(squareList_id, squareList_id_list);
        for (int i = 0; i < Side; i++)
        {
            for (int j = 0; j < Side; j++)
                BuildBlock(i, j);
        }
    }

    private void BuildBlock(int i, int j)
    {
        // With the default length, three gaps of 0.8 leave 9.9 of 12.3, so a block is 2.475 long
        // and the next one starts 3.275 further along x.
        float blockLength = (length - ((Side - 1) * square_column_gap)) / Side;
        float blockWidth = (width - ((Side - 1) * square_row_gap)) / Side;
        var corner = new Vector3(i * (square_column_gap + blockLength), 0f, -j * (square_row_gap + blockWidth));
        (int rows, int columns) = (squareList_row[i, j], squareList_column[i, j]);
        Quaternion turn = Rotations.About(Vector3.UnitY, rotation_angle);
        for (int column = 0; column < columns; column++)
        {
            for (int row = 0; row < rows; row++)
            {
                // The unit number must lie between 0 and 15, or the array access throws. A missing
                // manager or creator ends this block at its first sprite.
                if (manager?.CreateAnimSprite(creator, s_units[squareList_id[i, j]]) is not { } sprite)
                    return;
                Vector3 place = corner + new Vector3(column * Step(blockLength, columns), 0f, -row * Step(blockWidth, rows));
                (sprite.speed, sprite.spriteSize) = (IdleSpeed, size);
                // The offset is turned before the zero point is added, so the army pivots about
                // its first sprite. The facing stays the same at any angle.
                manager.SetSpriteAnimation(sprite, zero_point + turn.Rotate(place), s_facing, SPRITE_ACTION_ENUM.IDLE);
                sprite_list.Add(sprite);
            }
        }
    }
}
