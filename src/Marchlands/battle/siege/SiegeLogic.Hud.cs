/*
 * Keeps floating numbers and boss bars over points of the 3D scene. PlaySubTxt takes a pooled
 * HudItem, fills it and lists it in usingHud; SetHudBind files a bar under its entity's id.
 * LateTick then moves both kinds through Place, which needs siegeCamera, and hands expired texts
 * back to the scripts and their items to hudPool.
 */
using Kiln.Ui;

namespace Marchlands;

public sealed partial class SiegeLogic
{
    private const int HudPoolCapacity = 50;
    private const int LastCriticalDraw = 30;
    private const float SubTxtSeconds = 1.5f;

    private readonly List<HudItem> usingHud = [];
    private readonly ObjPool<HudItem> hudPool = new(ObjPoolName.SiegeHudPool, HudPoolCapacity);
    private readonly Dictionary<int, MonsterHudItem> monsterHuds = [];

    /// <summary>Floats a number over a dying monster. The number is drawn at random.</summary>
    public void PlaySubTxt(Vector3 pos)
    {
        // The integer draw runs from 0 to 99, so 31 of the 100 values, 0 to 30, count as critical.
        bool critical = Rng.Range(0, 100) <= LastCriticalDraw;
        UiObject? text = critical
            ? BattleLua.PlaySubTxt(Rng.Range(1000, 10000), 1)
            : BattleLua.PlaySubTxt(Rng.Range(500, 2000), 0);
        HudItem item = hudPool.Pop();
        item.Init(text, pos, Vector3.Zero, Vector2.Zero, SubTxtSeconds);
        usingHud.Add(item);
    }

    public UiObject? GetMonsterBossItem(long id, int protoId) => BattleLua.GetMonsterBossHudHpObj(id, protoId);

    /// <summary>Keeps a bar over a scene object, unless the entity has one already.</summary>
    public void SetHudBind(int entityId, UiObject? gObj, SceneObject? tf, Vector3 offset, Vector2 uiOffset) =>
        monsterHuds.TryAdd(entityId, new MonsterHudItem(entityId, gObj, tf, offset, uiOffset));

    protected override void LateTick()
    {
        for (int i = 0; i < usingHud.Count; i++)
        {
            HudItem item = usingHud[i];
            UiObject? text = item.gObj;
            // A text also ends early when it is gone or has lost its parent, since Place could not
            // position it then.
            if (Clock.Time - item.enterTime < item.duration && text?.Parent != null)
            {
                Place(text, item.worldPos + item.offset, item.uiOffset);
                continue;
            }

            // Stepping the index back keeps the item that slides into this slot from being
            // skipped.
            usingHud.RemoveAt(i--);
            // The text was read into a local first, because the item's PushBack sets gObj to null.
            hudPool.Push(item);
            if (text != null)
                BattleLua.RecoverSubTxt(text);
        }

        foreach (MonsterHudItem bar in monsterHuds.Values)
        {
            // A bar whose object is no longer alive is not moved and stays where it last was.
            if (bar.tf.IsAlive() && bar.gObj != null)
                Place(bar.gObj, bar.tf.Position + bar.offset, bar.uiOffset);
        }
    }

    private void Place(UiObject hud, Vector3 worldPos, Vector2 uiOffset)
    {
        if (hud.Parent == null || !siegeCamera.IsAlive())
            return;
        Vector3 pixel = siegeCamera.WorldToScreen(worldPos);
        // Screen Y counts up from the bottom but the UI counts down from the top: at height 1080,
        // a pixel Y of 300 becomes 780. The offset is added afterwards, in the parent's local
        // units.
        hud.Position = hud.Parent.GlobalToLocal(new Vector2(pixel.X, Screen.Height - pixel.Y)) + uiOffset;
    }

    /// <summary>A floating text on the screen.</summary>
    public sealed class HudItem : ObjPoolItem
    {
        public UiObject? gObj;
        public Vector3 worldPos;
        public Vector3 offset;
        public Vector2 uiOffset;
        public double enterTime;
        public float duration;

        public void Init(UiObject? g, Vector3 wPos, Vector3 offset, Vector2 uiOffset, float duration)
        {
            (gObj, worldPos, this.offset, this.uiOffset) = (g, wPos, offset, uiOffset);
            (this.duration, enterTime) = (duration, Clock.Time);
        }

        public void PushBack() =>
            (gObj, worldPos, offset, uiOffset, duration, enterTime) = (null, default, default, default, 0f, 0);

        public void OnClear() => gObj = null;
    }

    /// <summary>A boss's bar and what it follows.</summary>
    public sealed record MonsterHudItem(int entityId, UiObject? gObj, SceneObject? tf, Vector3 offset, Vector2 uiOffset);
}
