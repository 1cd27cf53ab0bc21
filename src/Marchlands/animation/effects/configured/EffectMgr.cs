/*
 * Shows effects by finding their row in one of two tables, loading a copy of the template and
 * placing it once it arrives. Text ids go through LoadScripted, which asks a Lua function for the
 * row; numeric ids go through AddParticleEffectById to AddParticleEffect. Both ways meet in
 * LoadEffectAsyn, which gives the copy its AEEffect tag before a callback sees it. The id written
 * into that tag is what FindEffectObject and RemoveEffect search for, so no list of effects is
 * kept here. A parent can be destroyed during the load, so it is checked again before the copy is
 * placed.
 */
using System.Globalization;
using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands;

/// <summary>Shows plain effect templates by id: under a scene object, inside a UI component, or as a particle effect.</summary>
public sealed class EffectMgr : Singleton<EffectMgr>
{
    private const string UiHolder = "Effect";

    /// <summary>The first active object at or below the parent that is tagged with the id.</summary>
    public static SceneObject? FindEffectObject(SceneObject? parent, string effectId) =>
        parent.OrNull()?.GetAllInChildren<AEEffect>().Find(tag => tag.effectId == effectId)?.Node;

    /// <inheritdoc cref="FindEffectObject(SceneObject, string)"/>
    public static SceneObject? FindEffectObject(SceneObject? parent, int effectId) => FindEffectObject(parent, TextOf(effectId));

    public static bool IsHaveEffectObject(SceneObject? parent, string effectId) => FindEffectObject(parent, effectId) != null;

    /// <summary>Hangs an effect of the scripts' table under a scene object.</summary>
    /// <param name="duartion">With <paramref name="autoDel"/>, the seconds that it lives; 0 for the table's "times".</param>
    public void AddEffById(
        string effectId, SceneObject? parent, float x, float y, float z, float scale, bool autoDel, float duartion,
        LuaFunction? delLuaFunc, LuaTable? delLuaTab, LuaFunction? ldoneLuaFunc, string? sortingLayerName) =>
        LoadScripted(effectId, autoDel, duartion, delLuaFunc, delLuaTab, sortingLayerName, effect =>
        {
            // A null parent passes and the effect stays without one. If the given parent was
            // destroyed meanwhile, ldoneLuaFunc is not called.
            if (HasGone(parent, effect))
                return;
            // The parent comes first, so that the position and scale set next are relative to it,
            // whatever the move did to them.
            effect.SetParent(parent);
            effect.LocalPosition = new Vector3(x, y, z);
            effect.LocalScale = new Vector3(scale);
            ldoneLuaFunc?.Call(effect);
        });

    /// <summary>
    /// Shows an effect of the scripts' table in a component's child "Effect", in place of the one that is there.
    /// </summary>
    public void AddUIEffById(
        string effectId, UiComponent? parent, bool autoDel, LuaFunction? delLuaFunc, LuaTable? delLuaTab,
        LuaFunction? ldoneLuaFunc, string? sortingLayerName, float x, float y, float z, float scale, float duartion,
        bool maskEnable) =>
        LoadScripted(effectId, autoDel, duartion, delLuaFunc, delLuaTab, sortingLayerName, effect =>
        {
            effect.LocalPosition = new Vector3(x, y, z);
            effect.LocalScale = new Vector3(scale);
            // Here a null parent is refused as well as a disposed one, since there is no component
            // to show the effect in. The copy is already loaded by now, so it has to be destroyed
            // or it would stay in the scene.
            if (parent is not { IsDisposed: false })
            {
                effect.DestroyNow();
                return;
            }

            ShowInUi(effect, parent, maskEnable);
            ldoneLuaFunc?.Call(effect);
        });

    /// <summary>
    /// Removes the first match only; further effects with the same id under the parent stay. If
    /// nothing matches, nothing happens.
    /// </summary>
    public void RemoveEffect(string effectId, SceneObject? parent) => FindEffectObject(parent, effectId)?.Destroy();

    /// <summary>Shows a row of the effects table. A scale of zero leaves the template's.</summary>
    public void AddParticleEffectById(
        int effectId, SceneObject? parent, string sortLayerName, int sortingOrder, bool loop, bool autoDestroy,
        float scaleX, float scaleY, float scaleZ, Action<SceneObject>? done, Action? failed = null)
    {
        if (!ConfigManager.Instance.DicEffects.TryGetValue(effectId, out EffectsSt? row))
        {
            WarnMissing(TextOf(effectId));
            failed?.Invoke();
            return;
        }

        // The position goes in as 0, 0 because Place, which runs as the done callback after the
        // parent is set, writes the row's offsets over it.
        AddParticleEffect(
            row.path, parent, sortLayerName, sortingOrder, loop, autoDestroy, null, 0f, 0f, scaleX, scaleY, scaleZ, null,
            Place, row.sound, failed);

        void Place(SceneObject effect)
        {
            effect.GetOrAdd<AEEffect>().effectId = TextOf(effectId);
            // The offsets only have a meaning relative to a parent; without one the template's own
            // position and rotation stay.
            if (parent != null)
            {
                effect.LocalPosition = new Vector3(row.xOffset, row.yOffset, 0f);
                effect.LocalRotation = Quaternion.Identity;
            }

            done?.Invoke(effect);
        }
    }

    /// <summary>
    /// Works from a path and not from a row, so it writes no id into the tag. A caller that wants
    /// to find the effect by id must do so in done, as Place does.
    /// </summary>
    public void AddParticleEffect(
        string path, SceneObject? parent, string sortLayerName, int sortingOrder, bool loop, bool autoDestroy,
        LuaFunction? luafunc, float x, float y, float scaleX, float scaleY, float scaleZ, LuaTable? lua,
        Action<SceneObject>? done, List<Vector3_Int>? sounds, Action? failed = null) =>
        LoadEffectAsyn(path, effect =>
        {
            // If the parent has gone, no sound plays and neither done nor failed is called, so a
            // caller can't count on hearing back.
            if (HasGone(parent, effect))
                return;
            SetUpParticles(effect, sortLayerName, sortingOrder, loop, new Vector3(scaleX, scaleY, scaleZ));
            if (autoDestroy)
                effect.Add(new ParticleAutoDestruction { luafunc = luafunc, lua = lua });
            if (parent != null)
            {
                // With keepWorldPose false the local values survive the move, so this position
                // becomes the offset from the parent.
                effect.LocalPosition = new Vector3(x, y, 0f);
                effect.SetParent(parent, keepWorldPose: false);
            }

            BattleDef.PlaySoundByListV3(sounds, TimeModel.Others, null);
            done?.Invoke(effect);
        }, failed);

    /// <summary>Loads a copy of an effect's template. When there is none, only <paramref name="failed"/> is called.</summary>
    public void LoadEffectAsyn(string? path, Action<SceneObject>? callback, Action? failed = null) =>
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, path ?? "", null, (effect, _) =>
        {
            if (effect == null)
            {
                failed?.Invoke();
                return;
            }

            ResFunc.AddLifeRef(effect, path!);
            InitEffect(effect);
            callback?.Invoke(effect);
        }, instantiate: true);

    /// <summary>
    /// A tag that the template already carries is kept, so a repeated call adds no second one.
    /// </summary>
    public void InitEffect(SceneObject effect) => effect.GetOrAdd<AEEffect>();

    /// <summary>
    /// The culture is fixed so that the text written into a tag and the text searched for later
    /// agree under any regional settings.
    /// </summary>
    private static string TextOf(int effectId) => effectId.ToString(CultureInfo.InvariantCulture);

    private static void WarnMissing(string effectId) => Log.Warn($"AddParticleEffectById effect can not find:{effectId}");

    // An effect whose parent was destroyed while it loaded would stay in the scene for good.
    private static bool HasGone(SceneObject? parent, SceneObject effect)
    {
        // A null parent is not gone, as none was asked for. After true the effect is already
        // destroyed and must not be touched.
        bool gone = parent != null && !parent.IsAlive();
        if (gone)
            effect.DestroyNow();
        return gone;
    }

    /// <summary>
    /// The scale replaces the local scale of each emitter's own object: (2, 2, 2) turns an authored
    /// 0.5 into 2, not 1. Only a scale that is zero on all axes leaves the template's; (1, 0, 1) is
    /// written as it is.
    /// </summary>
    private static void SetUpParticles(SceneObject effect, string sortLayerName, int sortingOrder, bool loop, Vector3 scale)
    {
        foreach (Renderer renderer in effect.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (sortLayerName != SlgLayer.LayerDefault && renderer is MeshRenderer or ParticleEmitter)
                renderer.SortingLayer = sortLayerName;
            if (renderer is not ParticleEmitter emitter)
                continue;
            emitter.SortingOrder = sortingOrder;
            emitter.Loop = loop;
            if (scale != Vector3.Zero)
                emitter.Node.LocalScale = scale;
        }
    }

    private static void ShowInUi(SceneObject effect, UiComponent parent, bool maskEnable)
    {
        // The holder is found again by its name, so later effects reuse it and its wrapper, and
        // the wrapper's target is the effect to replace. Masked is set when the wrapper is made;
        // after that maskEnable decides only on the material copies and the warning.
        if (parent.Child<UiGraph>(UiHolder) is not { } holder)
            parent.AddChild(holder = new UiGraph { Name = UiHolder });
        UiSceneWrapper wrapper = holder.Wrapper ??= new UiSceneWrapper { Masked = maskEnable };
        if (wrapper.Target is { } shown)
        {
            shown.Destroy();
            if (!maskEnable)
                Log.Warn("add ui effect, wrapTarget is not null,name:" + shown.Name);
        }

        wrapper.SetTarget(effect, copyMaterials: maskEnable);
    }

    private void LoadScripted(
        string effectId, bool autoDel, float duration, LuaFunction? delLuaFunc, LuaTable? delLuaTab, string? sortingLayerName,
        Action<SceneObject> place)
    {
        if (LuaMgr.Instance.LuaTableCallFunc("GetEffectConifg", effectId) is not { } config)
        {
            WarnMissing(effectId);
            return;
        }

        // Only an exact 0 takes the table's time; a row with "times" 2.5 then lives 2.5 seconds.
        if (autoDel && duration == 0f)
            duration = config.Get<float>("times");
        LoadEffectAsyn(config.Get<string>("path"), effect =>
        {
            // The tag, layer and lifetime are set before place runs, so the scripts' done function
            // gets an effect that can be found by id. The seconds count from here, so loading time
            // doesn't shorten them.
            effect.GetOrAdd<AEEffect>().effectId = effectId;
            foreach (Renderer renderer in effect.GetAllInChildren<Renderer>())
                renderer.SortingLayer = sortingLayerName ?? SlgLayer.LayerDefault;
            if (autoDel)
                effect.Add<EffAutoDestroy>().Init(delLuaFunc, delLuaTab, duration);
            place(effect);
        });
    }
}
