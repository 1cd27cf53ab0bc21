namespace GameFramework.SpriteAnim;

/// <summary>A load test: two hosts of five hundred particle sprites march past each other for ever.</summary>
public sealed class SpriteAnimationTest : Component
{
    public const int SpriteCount = 1000;

    private const int Hosts = 2;
    private const int FilesInColumn = 5;
    private const int Columns = 4;
    private const int RanksInColumn = SpriteCount / Columns / FilesInColumn;
    private const int RanksInCompany = 10;

    // The shares of a column's lane and of a company's stretch of it that are taken up by figures.
    private const float LaneFill = 0.7f, CompanyFill = 0.8f;

    /// <summary>The atlas of each host.</summary>
    [Authored] public string[] atlasNames = [];

    /// <summary>The prefixes, which the companies take in turn.</summary>
    [Authored] public string[] spriteNames = [];

    /// <summary>The ground that is marched over, along the object's x and z and around its position.</summary>
    [Authored] public Vector2 area = new(40f, 20f);

    /// <summary>Units a second.</summary>
    [Authored] public float moveSpeed = 1f;

    [Authored] public float spriteSize = 0.8f;

    public SpriteParticleSystemManager? Manager { get; private set; }

    protected override void Started()
    {
        if (atlasNames.Length == 0)
        {
            Log.Error($"{this} names no atlas.");
            return;
        }

        Manager = Node.Add<SpriteParticleSystemManager>();
        Manager.InitManager(new TestHelper());
        for (int host = 0; host < Hosts; host++)
        {
            AnimSpriteCreator creator = Manager.CreateSpriteCreator(atlasNames[host % atlasNames.Length], $"host{host}");
            for (int column = host; column < Columns; column += Hosts)
                AddColumn(creator, column, heading: host == 0 ? 1f : -1f);
        }
    }

    protected override void Destroyed() => Manager?.Dispose();

    private void AddColumn(AnimSpriteCreator creator, int column, float heading)
    {
        for (int i = 0; i < RanksInColumn * FilesInColumn; i++)
        {
            (int rank, int file) = Math.DivRem(i, FilesInColumn);
            (int company, int rankInCompany) = Math.DivRem(rank, RanksInCompany);
            string? name = spriteNames.Length > 0 ? spriteNames[(company + column) % spriteNames.Length] : null;
            if (Manager!.CreateAnimSprite(creator, name) is not { } sprite)
                return;
            sprite.spriteSize = spriteSize;
            float across = (column + 0.5f + ((((file + 0.5f) / FilesInColumn) - 0.5f) * LaneFill)) / Columns;
            float along = ((company * RanksInCompany) + (rankInCompany * CompanyFill)) / RanksInColumn;
            March(sprite, across, along, heading);
        }
    }

    // A figure that leaves at one end comes in again at the other.
    private void March(AnimSprite sprite, float across, float along, float heading)
    {
        Vector3 start = Node.ToWorldPoint(new Vector3(-heading * area.X / 2f, 0f, (across - 0.5f) * area.Y));
        Vector3 way = Node.ToWorldDirection(new Vector3(heading * area.X, 0f, 0f));
        Action? again = null;
        again = () => Walk(sprite.position - way);
        Walk(start + (way * along));

        void Walk(Vector3 from)
        {
            float seconds = Vector3.Distance(from, start + way) / moveSpeed;
            Manager!.PlayPositionAnimation(
                sprite, new SpriteMoveAction(from, start + way, seconds, again, SpriteParticleSystemManager.INITIAL_SPEED));
        }
    }
}
