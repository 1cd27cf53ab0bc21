/*
 * Keeps the current page of the showcase and its two neighbours built, with their heroes, and
 * parks others for reuse. Refresh tells Lua which hero is shown, then BuildAround gathers each
 * page and hero from those on show, from the pool or from a new load, and records them by index. A
 * model is removed from one dictionary before it enters another, so the order of these steps
 * matters.
 */
namespace Marchlands;

public sealed partial class HeroManager
{
    private const float HiddenSeconds = 0.05f;
    private const int OrderAtZero = 10000;
    private const int OrdersPerUnit = -100;

    private static readonly Vector3 HiddenPlace = new(0f, -2000f, 0f);

    private readonly Dictionary<string, SceneObject> _scencePool = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneObject> _curShowScence = [];
    private readonly Dictionary<int, SceneObject> _curShowHero = [];

    private static void SetChildrenOrder(SceneObject target, int order)
    {
        foreach (Renderer renderer in target.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder = order;
    }

    private static void SetChildrenLayer(SceneObject? target, string layer) =>
        target?.GetAllInChildren<Renderer>(includeInactive: true).SetLayer(layer);

    /// <summary>Builds the page of this index and its two neighbours, and parks those beyond.</summary>
    private void Refresh(int index)
    {
        SceneObject? showcase = _scenceGo;
        LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.ChangeHero, CityUtil.Digits(_heroInfos[index].heroId));

        // A listener may have closed the showcase.
        if (_scenceGo == showcase)
            BuildAround(index);
    }

    private void BuildAround(int index)
    {
        (SceneObject? Page, SceneObject? Hero)[] built =
            [AddHeroScence(index - 1), AddHeroScence(index), AddHeroScence(index + 1)];
        // Recorded only after all three are built, because TakeShownPage searches by model name:
        // recorded earlier, the page just made for index - 1 would be taken again for a neighbour
        // of the same model.
        for (int i = 0; i < built.Length; i++)
        {
            int at = index - 1 + i;
            if (built[i].Page is { } page)
            {
                // A page of the same model may have come from another index while this one still had its own.
                DelHeroScence(at);
                _curShowScence[at] = page;
            }

            if (built[i].Hero is { } hero)
                _curShowHero[at] = hero;
        }

        // A step of one page leaves just one page and hero outside the window: going from 3 to 4
        // parks index 2, going back parks index 5.
        DelHeroScence(index - 2);
        DelHeroScence(index + 2);
        DelHero(index - 2);
        DelHero(index + 2);
    }

    private (SceneObject? Page, SceneObject? Hero) AddHeroScence(int index)
    {
        // The first and last pages lack a neighbour; BuildAround skips the empty pair.
        if (index < 0 || index >= _heroInfos.Count)
            return default;

        string model = _heroInfos[index].scenceModel;
        if ((TakeShownPage(model) ?? GetHeroGo(model)) is not { } page)
            return default;

        SceneObject? hero = AddHero(index, page);
        page.LocalPosition = new Vector3(index * ScenceWidth, 0f, 0f);
        return (page, hero);
    }

    private SceneObject? TakeShownPage(string model)
    {
        (int index, SceneObject? page) = _curShowScence.FirstOrDefault(entry => entry.Value.Name == model);
        // Taken out at once, so that the next index can't find the same page.
        if (page is not null)
            _curShowScence.Remove(index);
        return page;
    }

    private SceneObject? AddHero(int index, SceneObject parent)
    {
        // Removed even when reused, as BuildAround stores it again; the page may be a different
        // object now, hence the new parent below.
        if (!_curShowHero.Remove(index, out SceneObject? hero))
            hero = GetHeroGo(_heroInfos[index].heroModel);
        if (hero is null)
            return null;

        hero.SetParent(parent.Find("RoleRoot") ?? parent);
        hero.LocalPosition = HiddenPlace;
        hero.LocalScale = Vector3.One;
        // A greater z gives a lower order, so it is drawn earlier: z 1.23 gives 10000 - 123 =
        // 9877.
        SetChildrenOrder(hero, (int)Math.Round((Math.Round((double)hero.Position.Z, 2) * OrdersPerUnit) + OrderAtZero));
        ModelTimerMgr.Instance.AddTimer(TimeModel.UI, () =>
        {
            if (_scenceGo.IsAlive() && hero.IsAlive())
                hero.LocalPosition = Vector3.Zero;
        }, HiddenSeconds);
        return hero;
    }

    /// <summary>A page's or a hero's model, from the pool or else newly loaded.</summary>
    private SceneObject? GetHeroGo(string modelName)
    {
        if (!_scencePool.Remove(modelName, out SceneObject? model))
        {
            // A template that is there in time sets model before this call returns. A late one is
            // not copied here; the window is rebuilt around whatever page is current by then.
            ReadTemplate(Folder + modelName, (template, isLate) =>
            {
                if (!isLate)
                    model = template?.Copy();
                else if (template is not null && IsOpenHeroScence())
                    BuildAround(_page);
            });
            if (model is null)
                return null;

            ResFunc.AddLifeRef(_scenceGo, Folder + modelName);
        }

        model.SetParent(MainRoot);
        // The name is the key by which TakeShownPage finds a page and RevertHeroGo pools a model.
        model.Name = modelName;
        return model;
    }

    private void RevertHeroGo(SceneObject model)
    {
        _scencePool[model.Name] = model;
        model.PlaceOn(HerosPool!);
    }

    private void DelHeroScence(int index)
    {
        if (_curShowScence.Remove(index, out SceneObject? page))
            RevertHeroGo(page);
    }

    private void DelHero(int index)
    {
        if (_curShowHero.Remove(index, out SceneObject? hero))
            RevertHeroGo(hero);
    }
}
