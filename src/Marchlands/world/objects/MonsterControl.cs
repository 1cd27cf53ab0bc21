/*
 * Drives the frame animation on a monster's child node "ani" and the flash that goes with an
 * attack. Init stores the monster id and has InitAni find or build the sheet component, without
 * which the other methods have nothing to act on. The play methods then look up the frame id for
 * that monster and a kind of action, start its frames and set the flash to match.
 */
using Kiln.Lua;

namespace Marchlands;

/// <summary>Animates the sprite sheet of a monster, on the map or in the UI, and flashes it while it is attacked.</summary>
[Publish]
public sealed class MonsterControl : Component
{
    private const string HurtTween = "mapMonsterHurt";

    private int _monsterProtoId;
    private TpSheetUvComp? tpUvComp;

    private SceneObject? Figure => tpUvComp.OrNull()?.Node;

    public void Init(int monsterProtoId)
    {
        _monsterProtoId = monsterProtoId;
        InitAni();
    }

    public void InitAni()
    {
        if (Node.Find("ani") is not { } ani)
        {
            Log.Info("ani 节点为空");
            return;
        }

        tpUvComp = ani.Get<TpSheetUvComp>();
        // A scene object that comes back with its component skips this set-up and only has its
        // sorting order and flash reset.
        if (tpUvComp is null)
        {
            tpUvComp = ani.Add<TpSheetUvComp>();
            tpUvComp.Init(ani, null, TimeModel.Others, 0, null);
            if (ani.Get<Renderer>()?.Material is { } material)
            {
                if (ActionFrames.Find(FrameOf(MapDefine.MonsterIdel)) is not { } idle)
                    return;
                tpUvComp.InitMaterialRef(idle.tpMaterialPath, material);
            }
        }

        SceneObjectUtil.Instance.ChangeSortOrder(ani, WorldMapLayer.LayerAdd, 1);
        MonsterFlash(false);
    }

    public void LoadAndPlay(int frameId)
    {
        // An unknown frame id leaves the running animation as it is; Play still sets the flash
        // afterwards.
        if (ActionFrames.Find(frameId) is not null)
            tpUvComp.OrNull()?.Play(null, frameId, true);
    }

    public void PlayIdle() => Play(MapDefine.MonsterIdel, flash: false);

    public void PlayAtk() => Play(MapDefine.MonsterAtk, flash: true);

    public void PlayDie()
    {
        Play(MapDefine.MonsterDie, flash: false);
        GameLuaCaller.PlaySound(WorldSounds.MonsterDies);
    }

    public void MonsterFlash(bool enable)
    {
        if (enable)
            Figure?.DoMpbTween(HurtTween);
        else
            Figure?.StopMpbTween(HurtTween);
    }

    public void ShowMonster(bool show) => Figure?.Active = show;

    private int FrameOf(int kind) => WorldResMgr.Instance.GetMonsterFrameId(_monsterProtoId, kind);

    private void Play(int kind, bool flash)
    {
        LoadAndPlay(FrameOf(kind));
        MonsterFlash(flash);
    }
}
