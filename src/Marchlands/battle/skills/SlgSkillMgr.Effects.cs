using static Marchlands.EntityUnit;

namespace Marchlands;

// Putting the skills' effects on the units. Effect objects are pooled, so they are remembered by id.
public sealed partial class SlgSkillMgr
{
    private const string NoBuffName = "0";
    private const float HalfTurn = 180f;

    private readonly List<int> slgSkillSpObjs = [];
    private readonly Dictionary<(int EntityId, int RowId), int> spOnBody = [];

    /// <summary>
    /// Who carries an effect for an army: its troop, or its hero when the effect's row says so and there is one.
    /// </summary>
    public EntityUnit? GetTakeEffUnit(int effId, int recObjId) =>
        (SlgDef.SlgEffTarget?)ConfigManager.Instance.DicHeroEff.GetValueOrDefault(effId)?.heroCenter switch
        {
            SlgDef.SlgEffTarget.Troop => UnitOf(recObjId, EmUnitType.Troop),
            SlgDef.SlgEffTarget.Hero => UnitOf(recObjId, EmUnitType.Hero) ?? UnitOf(recObjId, EmUnitType.Troop),
            _ => null,
        };

    /// <summary>Places an effect on its carrier in an army, and remembers it for the end of the battle.</summary>
    public void SetEffPos(SpEffectObject? sp2, int recObjId)
    {
        if (sp2?.Config is not { } row)
            return;
        slgSkillSpObjs.Add(sp2.SpObjId);
        if (GetTakeEffUnit(row.id, recObjId) is not { } carrier || sp2.GameObj is not { } holder)
            return;
        SceneObject? root = carrier.GetRoot().OrNull();
        bool mirrored = row.effFlip == 1 && root?.LocalEulerAngles.Y - SlgDef.s_fAxis_Rotate_Y is < 0f or > HalfTurn;
        holder.LocalScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        if (row.binding != 1)
        {
            holder.Position = carrier.GetPos();
        }
        else if (root != null)
        {
            holder.Position = root.Position;
            holder.GetOrAdd<RenderHelp>().Init(Quaternion.Identity);
            holder.SetParent(root);
        }
    }

    public Vector3 GetEffPos(SpEffectObject? sp2, int sendObjId) => (SlgDef.SlgEffTarget?)sp2?.Config?.heroCenter switch
    {
        SlgDef.SlgEffTarget.Troop => UnitOf(sendObjId, EmUnitType.Troop)?.GetPos(),
        SlgDef.SlgEffTarget.Hero => UnitOf(sendObjId, EmUnitType.Hero)?.GetPos(),
        _ => null,
    } ?? Vector3.Zero;

    /// <summary>Whether a live effect of a row is linked to an entity.</summary>
    public bool SameOnBody(int entityId, int effId) =>
        spOnBody.TryGetValue((entityId, effId), out int id) && SpEffectMgr.Instance.GetEffectObj(id) is { DelMark: false };

    public void SetSpLinkEntity(SpEffectObject spObj, int entityId)
    {
        if (spObj.Config != null)
            spOnBody[(entityId, spObj.Config.id)] = spObj.SpObjId;
    }

    /// <summary>Deletes every effect that the skills have placed.</summary>
    public void ClearSp()
    {
        foreach (int id in slgSkillSpObjs)
            SpEffectMgr.Instance.DelEffectObj(id);
        slgSkillSpObjs.Clear();
    }

    internal static EntityUnit? UnitOf(int objId, EmUnitType kind) =>
        TroopFight.Instance.OrNull()?.GetUnitByObjIdUnitType(objId, kind);

    /// <summary>The wall or the troop that answers to an army's id.</summary>
    internal static EntityUnit? ReceiverOf(int objId) =>
        TroopFight.Instance.OrNull()?.GetUnitByObjIdUnitTypes(objId, SlgDef.s_SlgGoal);

    /// <summary>
    /// Plays an effect anew on its carrier in an army. False when it has no carrier; the effect is null when it could not
    /// be made.
    /// </summary>
    internal bool PlayEffect(int effId, int objId, out SpEffectObject? effect)
    {
        effect = null;
        if (GetTakeEffUnit(effId, objId) is not { } carrier)
            return false;
        SpEffectMgr.Instance.DelEntityEffect(carrier.Id, effId, clear: false);
        effect = SpEffectMgr.Instance.CreateEffectObj(effId, SlgDef.PoolSlg, TimeModel.SlgBattle, carrier.Id);
        SetEffPos(effect, objId);
        return true;
    }

    /// <summary>Shows a skill effect's looks and its name on the army that receives it.</summary>
    internal void Display(SkillEffSt row, int recObjId)
    {
        if (ReceiverOf(recObjId) is not { } receiver)
            return;
        for (int i = 0; i < row.effectId?.Count; i++)
            PlayEffect(row.effectId[i], recObjId, out _);
        if (row.buffName != NoBuffName)
            BattleLua.PlayHudTxt(receiver.Id, row.buffName);
    }
}
