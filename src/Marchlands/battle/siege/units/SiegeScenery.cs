namespace Marchlands;

/// <summary>A defender that is a fixed object of the scene. It cannot be hurt, and its object outlives it.</summary>
public abstract class SiegeScenery(SiegeDef.SiegeEntityType kind) : SiegeEntity
{
    private const int FullHp = 100;

    public SceneObject? GoRoot { get; private set; }

    public override bool Dead => false;

    public override string ActionName => "";

    public override int NormalAtk => 0;

    public override bool IsDef
    {
        get => true;
        set { }
    }

    public override int Hp
    {
        get => FullHp;
        set { }
    }

    /// <summary>The one argument is its scene object.</summary>
    public override void OnCreate(params object?[] args)
    {
        base.OnCreate(args);
        GoRoot = (SceneObject?)args[0];
        UnitType = kind;
    }

    public override Vector3 GetPos() => GoRoot.OrNull()?.Position ?? Vector3.Zero;

    public override void TakeDmg(int dmg)
    {
    }
}
