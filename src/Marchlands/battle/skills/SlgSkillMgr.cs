using Client2Server;
using static Marchlands.TroopFight;

namespace Marchlands;

/// <summary>Decides when the hero skills of the report are shown. What they do is the server's decision.</summary>
public sealed partial class SlgSkillMgr : Singleton<SlgSkillMgr>
{
    private readonly OrderedDictionary<int, List<HeroSkillObj>> dicObjHeroSkill = [];
    private readonly OrderedDictionary<int, List<SkillEffObj>> dicObjSkillEffObj = [];
    private readonly List<SkillEffObj> _updating = [];
    private readonly Stack<StarWarHead> starWar = [];
    private readonly List<int> _bannerTimers = [];
    private bool starWarLeft = true;
    private int _generation;

    public void Init()
    {
        dicObjHeroSkill.Clear();
        dicObjSkillEffObj.Clear();
        slgSkillSpObjs.Clear();
        spOnBody.Clear();

        // The banner that is cut off here would have ended its own pause.
        bool interrupted = _bannerTimers.Count > 0;
        _generation++;
        ModelTimers.CancelAll(_bannerTimers);
        if (interrupted && TroopFight.Exists && TroopFight.Instance.IsSetUp)
            TroopFight.Instance.PlayBattleTime();
    }

    public void OnExit() => Init();

    /// <summary>Lets the same launches be replayed from the first one.</summary>
    public void Rest()
    {
        dicObjSkillEffObj.Clear();
        foreach (HeroSkillObj skill in dicObjHeroSkill.Values.SelectMany(skills => skills))
            skill.Rest();
        slgSkillSpObjs.Clear();
    }

    /// <summary>Takes the launches of one hero's skill. A skill that is not configured is left out.</summary>
    public void InitSkillRecord(
        int heroObjId, int skillId, long heroBindHp, List<SlgLaunchSkillRecord> launchSRecord,
        List<SlgLaunchSkillEffectRecord> totalERecord, List<SlgTakeEffectRecord> totalTERecord, int unitBaseId)
    {
        dicObjHeroSkill.TryAdd(heroObjId, []);
        List<HeroSkillObj> skills = dicObjHeroSkill[heroObjId];
        if (ConfigManager.Instance.GetSkillChildById(skillId) == null)
            Log.Warn($"Skill {skillId} of army {heroObjId} is not shown: it is unknown.");
        else if (!skills.Exists(skill => skill.SkillId == skillId))
            skills.Add(new HeroSkillObj(skillId, heroBindHp, launchSRecord, totalERecord, totalTERecord, unitBaseId));
    }

    /// <summary>
    /// Advances the lasting effects by seconds of battle time. One that starts meanwhile waits for the next frame.
    /// </summary>
    public void Update(float deltaTime)
    {
        foreach (List<SkillEffObj> effects in dicObjSkillEffObj.Values)
            _updating.AddRange(effects);
        foreach (SkillEffObj effect in _updating)
            effect.Update(deltaTime);
        _updating.Clear();
        foreach (List<SkillEffObj> effects in dicObjSkillEffObj.Values)
            effects.RemoveAll(static effect => effect.IsLapse());
    }

    /// <summary>One counted attack of a hero.</summary>
    public void TickAtk(int heroObjId, EntityUnit? defUnit)
    {
        for (int i = 0; i < SkillsOf(heroObjId).Count; i++)
            SkillsOf(heroObjId)[i].TickAtk(defUnit);
    }

    /// <summary>The share of hit points that a hero's troop has left after a hit.</summary>
    public void SubHp(int heroObjId, float hpPercent)
    {
        for (int i = 0; i < SkillsOf(heroObjId).Count; i++)
            SkillsOf(heroObjId)[i].SubHp(hpPercent);
    }

    public void CreateSkillEffObj(int recObjId, SkillEffObj skillEffObj)
    {
        dicObjSkillEffObj.TryAdd(recObjId, []);
        dicObjSkillEffObj[recObjId].Add(skillEffObj);
    }

    /// <summary>Stops the lasting effects on an army, also those that the running update has yet to come to.</summary>
    public void ClearHeroSkillEffObj(int recObjId)
    {
        if (!dicObjSkillEffObj.TryGetValue(recObjId, out List<SkillEffObj>? effects))
            return;
        effects.ForEach(static effect => effect.del = true);
        effects.Clear();
    }

    /// <summary>Shows the banners of one side's opening skills, and then raises StarWarSkillHeadOver.</summary>
    public void StarWarHead(bool left)
    {
        starWarLeft = left;
        starWar.Clear();
        foreach ((int objId, List<HeroSkillObj> skills) in dicObjHeroSkill)
        {
            if (!TroopFight.Exists || TroopFight.Instance.GetHeroVoByObjId(objId) is not { } hero || hero.left != left)
                continue;
            foreach (HeroSkillObj skill in skills.Where(skill => skill.IsStartWarSkill()))
                starWar.Push(new StarWarHead(hero.unitBaseId, left, skill.SkillId));
        }

        PlayStarWarHead();
    }

    public void PlayStarWarHead()
    {
        if (!starWar.TryPop(out StarWarHead? head))
        {
            GameEventMgr.Instance.TriggerEvent(GameEventType.StarWarSkillHeadOver, starWarLeft);
            return;
        }

        BattleLua.PlayHeroSkillUi(head.unitBaseId, head.skillId, head.left, 0);
        AfterBanner(PlayStarWarHead);
    }

    /// <summary>
    /// One step of the opening: the release of a side's skills, if this is its first step, and then their effects.
    /// </summary>
    public void StarWar(StarWarSkillStep step, List<int> heroObjId, Action? finishDo)
    {
        Pass(release: true, () => Pass(release: false, finishDo));

        void Pass(bool release, Action? next)
        {
            TroopFight.Instance.OrNull()?.CameraAgent?.SetStarWallCameraPos(step, release);
            bool plays = !release || step is StarWarSkillStep.AtkToAtk or StarWarSkillStep.DefToDef;
            float wait =
                plays ? heroObjId.SelectMany(SkillsOf).Select(skill => skill.StartWar(step, release)).DefaultIfEmpty().Max() : 0f;
            if (wait > 0f)
                ModelTimerMgr.Instance.AddTimer(TimeModel.SlgBattle, next, wait);
            else
                next?.Invoke();
        }
    }

    /// <summary>
    /// Calls back when a banner is over, on a clock that runs during its pause; never after the battle has gone.
    /// </summary>
    internal void AfterBanner(Action action)
    {
        int generation = _generation, id = 0;
        id = ModelTimerMgr.Instance.AddTimer(TimeModel.Others, Fire, SlgDef.SkillUiDelay);
        _bannerTimers.Add(id);

        void Fire()
        {
            _bannerTimers.Remove(id);
            if (generation == _generation)
                action();
        }
    }

    private IReadOnlyList<HeroSkillObj> SkillsOf(int heroObjId) =>
        dicObjHeroSkill.TryGetValue(heroObjId, out List<HeroSkillObj>? skills) ? skills : Array.Empty<HeroSkillObj>();
}
