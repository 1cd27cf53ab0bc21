namespace Marchlands;

public sealed partial class InnerCityMgr
{
    /// <summary>Icons from this id up stay when the building changes. This very one lies under it by default.</summary>
    public const int ConstIconId = 100000;

    internal const string IconMark = "Icon_";

    private readonly Dictionary<int, Dictionary<int, SceneObject>> _iconDic = [];

    /// <summary>Creates or changes an icon of a slot, placed in the slot's space. An empty sprite name removes it.</summary>
    public void SetIcon(int id, string? spriteName, int positionIndex, Vector3 position, Vector3 rotation, Vector3 scale,
        string? layer)
    {
        if (!_iconDic.TryGetValue(positionIndex, out var icons))
            _iconDic[positionIndex] = icons = [];

        if (string.IsNullOrEmpty(spriteName))
        {
            if (icons.Remove(id, out SceneObject? removed))
                removed.Destroy();
            return;
        }

        if (!icons.TryGetValue(id, out SceneObject? icon))
        {
            if (FindSlot(positionIndex) is not { } slot)
            {
                Log.Error(SlotError + CityUtil.Digits(positionIndex));
                return;
            }

            icons[id] = icon = new SceneObject(IconMark, slot);
        }

        SpriteRenderer renderer = icon.GetOrAdd<SpriteRenderer>();
        InnerCityResMgr.Instance.SetSprite(renderer, spriteName);
        renderer.SortingLayer =
            !string.IsNullOrEmpty(layer) ? layer : id == ConstIconId ? CityDefine.BgLayer : CityDefine.HudLayer;
        icon.Name = IconMark + spriteName;
        icon.LocalPosition = position;
        icon.LocalEulerAngles = rotation;
        icon.LocalScale = scale;
    }

    private void RemoveBuildingIcons(int positionIndex)
    {
        if (!_iconDic.TryGetValue(positionIndex, out var icons))
            return;

        foreach (int id in icons.Keys.Where(id => id < ConstIconId).ToArray())
        {
            icons[id].DestroyNow();
            icons.Remove(id);
        }
    }
}
