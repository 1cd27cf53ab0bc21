using EliminateCore.Proto;

namespace Marchlands;

/// <summary>
/// The one road to configuration. A table is parsed on the first use of its getter and kept until the next reset.
/// Every lookup answers null for a missing entry.
/// </summary>
public sealed partial class ConfigManager : Singleton<ConfigManager>
{
    private const int MapModelsPerType = 100000;
    private const int MapModelsPerResource = 100;

    private static readonly (string Extension, AudioType Type)[] AudioExtensions =
        [(".mp3", AudioType.MP3), (".ogg", AudioType.OGG), (".wav", AudioType.WAV)];

    private Dictionary<int, PetSkillItemChildSt>? _dicPetSkillItemById;
    private Dictionary<int, SkillMainSt>? _dicSkillMainById;
    private Dictionary<int, SkillChildSt>? _dicSkillChildById;
    private Dictionary<string, TpSheetSt?>? _dicTpSheet;

    public BigMapLoader BigMap { get; } = new();

    public BattlefieldLoader Battlefield { get; } = new();

    public BasicLoader BasicLoader { get; } = new();

    /// <summary>Loads the one table that is needed before anything asks for it.</summary>
    public void Init() => _ = DicMusic;

    /// <summary>Forgets everything. Dictionaries handed out earlier are emptied, so nobody goes on with stale rows.</summary>
    public void OnDestroy()
    {
        BasicLoader.OnDestroy();
        DropTables();
        Drop(ref _dicPetSkillItemById);
        Drop(ref _dicSkillMainById);
        Drop(ref _dicSkillChildById);
        Drop(ref _dicTpSheet);
    }

    public MapModelSt? GetMapModel(int type, int resType, int lv) => GetMapModel(type, resType * MapModelsPerResource + lv);

    public MapModelSt? GetMapModel(int type, int subId) => DicMapModel.GetValueOrDefault(type * MapModelsPerType + subId);

    public HeroRankChildSt? GetHeroRank(int unitBaseId, int rank) =>
        DicHeroRank.GetValueOrDefault(unitBaseId)?.childDic?.GetValueOrDefault(rank);

    public HeroStarChildSt? GetHeroStar(int unitBaseId, int star) =>
        DicHeroStar.GetValueOrDefault(unitBaseId)?.childDic?.GetValueOrDefault(star);

    public SkillChildSt? GetSkillChild(int skillId, int level) =>
        DicSkillMain.GetValueOrDefault(skillId)?.childDic?.GetValueOrDefault(level);

    /// <summary>The skill that has a level with this id.</summary>
    public SkillMainSt? GetSkillMainById(int id)
    {
        _dicSkillMainById ??= IndexChildren(DicSkillMain, main => main.childDic, (main, child) => (child.id, main));
        return _dicSkillMainById.GetValueOrDefault(id);
    }

    public SkillChildSt? GetSkillChildById(int id)
    {
        _dicSkillChildById ??= IndexChildren(DicSkillMain, main => main.childDic, (_, child) => (child.id, child));
        return _dicSkillChildById.GetValueOrDefault(id);
    }

    public PetSkillItemChildSt? GetPetSkillChild(int id)
    {
        _dicPetSkillItemById ??= IndexChildren(DicPetSkillItem, main => main.childDic, (_, child) => (child.id, child));
        return _dicPetSkillItemById.GetValueOrDefault(id);
    }

    /// <summary>The sprite sheet at a path. One that cannot be read is logged once, and stays absent until the reset.</summary>
    public TpSheetSt? GetTpSheet(string path)
    {
        _dicTpSheet ??= new Dictionary<string, TpSheetSt?>(StringComparer.Ordinal);
        return _dicTpSheet.TryGetValue(path, out var sheet) ? sheet : _dicTpSheet[path] = ReadTpSheet(path);
    }

    /// <summary>Always null: no table holds hero skill levels.</summary>
    public HeroSkillLevelSt? GetHeroSkill(int id) => null;

    // Read at once even while another request loads the same bundle, or the sheet would be cached as missing.
    private static TpSheetSt? ReadTpSheet(string path)
    {
        if (ResFunc.ReadNow<TextAsset>(null, ResExtType.Text, path) is { } text)
            return new TpSheetSt(path, text.Text);
        Log.Info($"{path} 是空");
        return null;
    }

    private static Dictionary<int, T> LazyLoad<T>(ref Dictionary<int, T>? field, ConfigTable<T> table) => field ??=
        (Dictionary<int, T>)LuaConfigParser.Parse(typeof(Dictionary<int, T>), table.Name, table.KeyName, table.DoubleKeyName);

    private static void Drop<TKey, TValue>(ref Dictionary<TKey, TValue>? field) where TKey : notnull
    {
        field?.Clear();
        field = null;
    }

    /// <summary>Flattens the children of a two-key table. The first holder of an id wins.</summary>
    private static Dictionary<int, TValue> IndexChildren<TMain, TChild, TValue>(
        Dictionary<int, TMain> table, Func<TMain, Dictionary<int, TChild>?> childrenOf, Func<TMain, TChild, (int, TValue)> entry)
    {
        var index = new Dictionary<int, TValue>();
        foreach (var main in table.Values)
        {
            foreach (var (_, child) in childrenOf(main) ?? [])
            {
                var (id, value) = entry(main, child);
                index.TryAdd(id, value);
            }
        }

        return index;
    }

    private Dictionary<int, MusicSt> LoadMusic()
    {
        var table = LazyLoad(ref _dicMusic, ConfigTables.Music);

        // Several keys may name one row, whose extension can be taken off only once.
        foreach (var music in table.Values.Distinct())
        {
            var (extension, type) = Array.Find(
                AudioExtensions, known => music.address?.EndsWith(known.Extension, StringComparison.Ordinal) == true);
            if (extension is null)
            {
                Debugger.LogError("音频文件后缀名称错误:" + music.address);
                continue;
            }

            music.address = music.address[..^extension.Length];
            music.audioType = type;
        }

        return table;
    }
}
