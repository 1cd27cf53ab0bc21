/*
 * Loads the heroes of a sub-talk and stands them in their places before its lines play. ShowHeros
 * works out the cast and LoadHeroes queues one load for each distinct path; loaded heroes wait in
 * dicHeroCache. When the queue is done, LoadHeroDoneComplete moves them under the parents in
 * dicHeroParent, records them in dicHeroGo and starts the lines. PlayState may change while loads
 * run, so late results are checked against the sub-talk that asked for them.
 */
using Assets.Script.Load;

namespace Marchlands;

// The heroes of the story scene. While isAllUI is on there are none.
public sealed partial class NormalStoryMgr
{
    private const string NobodyName = "black";
    private const int HeroLayer = 12;
    private const float ParkingPlace = 9999f;

    /// <summary>By place, what a hero is put under.</summary>
    public readonly Dictionary<int, SceneObject> dicHeroParent = [];

    /// <summary>By place, the hero who stands there.</summary>
    public readonly Dictionary<int, SceneObject> dicHeroGo = [];

    /// <summary>By path, the heroes of the sub-talk.</summary>
    public readonly Dictionary<string, SceneObject> dicHeroCache = [];

    /// <summary>Goes on to the lines, once the heroes who speak them stand in the scene.</summary>
    public void ShowHeros()
    {
        if (isAllUI || PlayState is not { talkChildSt: { } child } state)
        {
            PlayTalkDetail();
            return;
        }

        foreach (int id in child.talkDetailIds.Where(id => !ConfigManager.Instance.DicTalkDetail.ContainsKey(id)))
            Log.Warn($"[剧情]-配置出错talkDetailId:{id}");
        string[] paths = [.. CastOf(child).Select(role => role.Path).Distinct()];
        if (paths.Length == 0)
            PlayTalkDetail();
        else
            LoadHeroes(paths, () => PlayState == state && state.talkChildSt == child);
    }

    public void LoadHeroDoneComplete()
    {
        if (PlayState is not { talkChildSt: { } child } state)
            return;

        // The new heroes hang under no place yet, so this clears only what stood there before. The
        // copy keeps the walk steady while children are destroyed.
        foreach (var standing in dicHeroParent.Values.SelectMany(parent => parent.Children).ToArray())
            standing.Destroy();
        dicHeroGo.Clear();
        foreach (var (path, place) in CastOf(child))
        {
            if (dicHeroCache.TryGetValue(path, out var hero) && dicHeroParent.TryGetValue(place, out var parent))
                PlaceHero(hero, parent, place);
        }

        StoryEff?.DarkOtherHero(state.talkDetailSt, dicHeroGo);
        PlayTalkDetail();
    }

    /// <summary>
    /// Pairs each line's hero path with its place, once per pair: two lines by one role at 1 and a
    /// third at 3 give two pairs but one path to load. Unknown line ids drop out, and a line
    /// without a role uses NobodyName.
    /// </summary>
    private static IEnumerable<(string Path, int Place)> CastOf(TalkChildSt child) => child.talkDetailIds
        .Select(id => ConfigManager.Instance.DicTalkDetail.GetValueOrDefault(id))
        .OfType<TalkDetailSt>()
        .Select(line => (GameDefine.StoryHeroPath + (StoryText.IsSet(line.roleRes) ? line.roleRes : NobodyName), line.pos))
        .Distinct();

    private void LoadHeroes(string[] paths, Func<bool> isWanted)
    {
        DestroyHeroes();
        var queue = QueueLoadMgr.Instance;
        queue.Init();
        foreach (string path in paths)
        {
            var task = new LoadTaskSingle(true);
            task.OnLoadTaskFunc += () => ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, path, null, (hero, _) =>
            {
                // A hero that arrives after the story has moved on is destroyed here, since no
                // dictionary would hold it.
                if (hero is not null && isWanted())
                    CacheHero(hero, path);
                else
                    hero?.Destroy();
                // Reached for a failed or unwanted load too, so that one hero cannot hold up the
                // queue.
                task.CompleteTask();
            }, true);
            queue.AddLoadTask(task);
        }

        queue.onLoadConfigDoneComplete += OnLoaded;
        queue.StartLoad();

        void OnLoaded()
        {
            // The queue is shared, so a handler left on it could run again for a later load.
            queue.onLoadConfigDoneComplete -= OnLoaded;

            // Not inside this event, after which the queue stops: the lines may run straight on to the next sub-talk's heroes.
            Engine.Current.Post(() =>
            {
                // Asked again because the story may move on before the posted action runs.
                if (isWanted())
                    LoadHeroDoneComplete();
            });
        }
    }

    private void CacheHero(SceneObject hero, string path)
    {
        ResFunc.AddLifeRef(hero, path);
        hero.LocalPosition = new Vector3(ParkingPlace);
        dicHeroCache[path] = hero;
    }

    private void PlaceHero(SceneObject hero, SceneObject parent, int place)
    {
        hero.SetParent(parent, keepWorldPose: false);
        hero.LocalPosition = Vector3.Zero;
        if (place == (int)ChatPos.Right && hero.Children is [var body, ..])
        {
            // Flips the first child only: a body at x 2 with scale 1 goes to x -2 with scale -1,
            // while the hero itself stays at its parent's origin.
            var mirror = new Vector3(-1f, 1f, 1f);
            body.LocalPosition *= mirror;
            body.LocalScale *= mirror;
        }

        hero.Layer = HeroLayer;
        hero.SetChildLayer(HeroLayer);
        dicHeroGo[place] = hero;
    }

    private void HideHeroes()
    {
        foreach (var hero in dicHeroCache.Values)
            hero.OrNull()?.Active = false;
    }

    private void DestroyHeroes()
    {
        // A placed hero is in both dictionaries and so comes up twice; OrNull guards the second
        // visit.
        foreach (var hero in dicHeroCache.Values.Concat(dicHeroGo.Values))
            hero.OrNull()?.Destroy();
        dicHeroCache.Clear();
        dicHeroGo.Clear();
    }
}
