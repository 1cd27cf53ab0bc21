/*
 * Shows one march in the scene, either as a walking or attacking sprite figure or as a pet's
 * effect that hides the figure. An Init call stores what to show and runs InitAni, which clears
 * the previous effect and chooses between the two. LoadAndPlay comes after Init, because it needs
 * the sprite player that the set-up attaches. The pet effect arrives later through a callback, so
 * the node may have been set up again by then; _setUpCount tells a late arrival from a current
 * one.
 */
using System.Globalization;
using Client2Server;

namespace Marchlands;

/// <summary>Animates the figure of a march, or puts a pet's effect in its place, and lets a touch find either.</summary>
public sealed partial class MarchControl : Component
{
    /// <summary>The tag of what a touch may select a march by. Such an object is named after the march's id.</summary>
    public const string TroopTag = "Troop";

    private const float PetTouchSize = 2;

    public long OnlyWalkId;

    private SceneObject? tpNode;
    private WalkRobot? _walkRobot;
    private TpSheetUvComp? tpUvComp;
    private int _playFrameType;
    private int _newbieframeId;
    private SceneObject? petSkillEff;

    /// <summary>Null for a march that shows its figure.</summary>
    private string? petSkillPath;

    /// <summary>
    /// Grows with each set-up, so that a load callback can tell whether its own set-up is still the
    /// latest.
    /// </summary>
    private int _setUpCount;

    private string TouchName => _walkRobot?.WalkOnlyId.ToString(CultureInfo.InvariantCulture) ?? "";

    public void Init(WalkRobot? walk, int playFrameType)
    {
        (_walkRobot, _playFrameType, _newbieframeId) = (walk, playFrameType, 0);
        OnlyWalkId = walk?.WalkOnlyId ?? 0;
        InitAni();
    }

    /// <summary>Sets a tutorial march up, which has one fixed frame.</summary>
    public void Init(int frameId)
    {
        (_playFrameType, _newbieframeId) = (MapDefine.HeroWalk, frameId);
        OnlyWalkId = _walkRobot?.WalkOnlyId ?? 0;
        InitAni();
    }

    public void InitAni()
    {
        if (Node.Children.Count == 0)
        {
            Log.Info("---------2   ani 节点为空");
            return;
        }

        // The first child is the figure; it stays in place across set-ups and is only hidden or
        // shown, while the pet effect is destroyed and loaded anew.
        tpNode = Node.Children[0];
        petSkillEff.OrNull()?.DestroyNow();
        petSkillEff = null;
        petSkillPath = FindPetSkillPath();
        _setUpCount++;
        tpNode.Active = petSkillPath is null;
        if (petSkillPath is null)
            SetUpFigure(tpNode);
        else
            LoadPetSkill(petSkillPath);
    }

    public void LoadAndPlay()
    {
        // The figure is inactive while a pet stands in for it, so there is nothing to play.
        if (petSkillPath is not null)
            return;

        int frameId = CurrentFrame(out bool flip);
        if (ActionFrames.Find(frameId) is null || !tpUvComp.IsAlive())
            return;
        tpUvComp.Play(null, frameId, true);

        // The sheets of marches face the other way than the direction rule takes for granted.
        tpUvComp.SetFlip(!flip);
    }

    public void LoadEffDone(SceneObject? effect, int requestId)
    {
        if (effect is null)
            return;

        // Kept so that the next InitAni can destroy it.
        petSkillEff = effect;
        ResFunc.AddLifeRef(effect, petSkillPath ?? "");
        effect.SetParent(Node, keepWorldPose: false);
        (effect.LocalScale, effect.LocalRotation, effect.LocalPosition) = (Vector3.One, Quaternion.Identity, Vector3.Zero);
        SceneObjectUtil.Instance.ChangeRendererLayer(effect, WorldMapLayer.LayerArmy, 1);
        effect.GetOrAdd<BoxCollider>().Size = new Vector3(PetTouchSize);
        (effect.Tag, effect.Layer, effect.Name) = (TroopTag, WorldMapLayer.TouchLayer, TouchName);
    }

    /// <summary>
    /// A positive tutorial frame wins over the record's frame. It reports flip as true, which
    /// LoadAndPlay inverts, so a tutorial sheet plays unmirrored and its direction must come from
    /// elsewhere.
    /// </summary>
    private int CurrentFrame(out bool flip)
    {
        (int frameId, flip) = (_newbieframeId, true);
        if (frameId <= 0)
            GetSkinFrameId(_walkRobot, _playFrameType, out frameId, out flip);
        return frameId;
    }

    private void SetUpFigure(SceneObject figure)
    {
        if (ActionFrames.Find(CurrentFrame(out _), "---------1  ") is not { } frame)
            return;

        figure.Name = TouchName;
        // Only a walking figure can be touched; for an attacking one the collider is switched off.
        figure.GetOrAdd<BoxCollider>().Enabled = _playFrameType == MapDefine.HeroWalk;
        tpUvComp = figure.GetOrAdd<TpSheetUvComp>();
        if (figure.Get<Renderer>() is not { } renderer)
        {
            Log.Info("---------3   Render is nil");
            return;
        }

        tpUvComp.Init(figure, null, TimeModel.Others, 0, null);
        tpUvComp.InitMaterialRef(frame.tpMaterialPath, renderer.Material);
        SceneObjectUtil.Instance.ChangeSortOrder(figure, WorldMapLayer.LayerArmy, 1);
    }

    private string? FindPetSkillPath()
    {
        // Only the first id counts: a missing record, a null or empty list, or a first id of 0 or
        // less means no pet.
        if (_walkRobot?.PetSkillId is not [> 0 and var skillId, ..])
            return null;

        var config = ConfigManager.Instance;
        if (config.GetPetSkillChild(skillId) is { } skill && config.DicEffects.TryGetValue(skill.walkLineEffectId, out var row))
            return row.path;
        Log.Warn($"The pet skill {skillId} has no march effect; the march is shown plainly.");
        return null;
    }

    private void LoadPetSkill(string path)
    {
        // The callback compares this copy with the field. If set-up 3 asked for the effect and the
        // count is 4 when it arrives, the effect is destroyed instead of attached.
        int setUp = _setUpCount;
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, path, null, (effect, requestId) =>
        {
            // The object may show another march by now.
            if (this.IsAlive() && setUp == _setUpCount)
                LoadEffDone(effect, requestId);
            else
                effect?.DestroyNow();
        }, instantiate: true);
    }
}
