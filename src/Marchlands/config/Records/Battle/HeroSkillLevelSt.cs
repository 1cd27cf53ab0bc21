/*
 * Holds one level of a hero skill and turns two of its text columns into typed values on first
 * use. The parsed results are cached in private fields, so the texts must be set before the first
 * read, and a later change to them goes unnoticed. Parsing uses the invariant culture, which keeps
 * "0.5" the same number on every machine.
 */
using System.Globalization;

namespace Marchlands;

/// <summary>One level of a hero skill.</summary>
public sealed class HeroSkillLevelSt
{
    /// <summary>
    /// Null until EventDmgTime is first read. Groups without exactly four pieces are dropped, so
    /// "1;2;3;4|0" gives one vector. The text itself must not be null.
    /// </summary>
    private List<Vector4_Float>? _damageEvents;
    private BulletTimeSt? _bulletTime;

    public int level { get; set; }
    public int id { get; set; }
    public int costMorale { get; set; }
    public int costGold { get; set; }
    public int fightValue { get; set; }
    public int castAnimation { get; set; }
    public int HurtNeedTime { get; set; }
    public int range { get; set; }
    public int target { get; set; }
    public int singNum { get; set; }
    public int canStop { get; set; }
    public int singTime { get; set; }
    public int lastTime { get; set; }
    public List<int> skillEffs { get; set; }
    public string icon { get; set; }
    public int singEffect { get; set; }
    public int releaseEffect { get; set; }
    public string actionId { get; set; }
    public string beHitActionId { get; set; }
    public string eventDmgTime { get; set; }
    public string fontType { get; set; }
    public string BulletTime { get; set; }

    /// <summary>The events of <see cref="eventDmgTime"/>: groups of four numbers, the groups separated by '|'.</summary>
    public List<Vector4_Float> EventDmgTime => _damageEvents ??=
    [
        .. eventDmgTime.Split('|')
            .Select(group => group.Split(';'))
            .Where(pieces => pieces.Length == 4)
            .Select(pieces => new Vector4_Float(Float(pieces[0]), Float(pieces[1]), Float(pieces[2]), Float(pieces[3]))),
    ];

    /// <summary>The slow motion of <see cref="BulletTime"/>: delay, scale and duration, or "0" for none.</summary>
    public BulletTimeSt BulletTimeInfo => _bulletTime ??= ReadBulletTime();

    /// <summary>
    /// Gives an object with valid left false when there is no slow motion, so callers test that
    /// flag and not for null.
    /// </summary>
    private BulletTimeSt ReadBulletTime()
    {
        if (BulletTime is null or "" or "0")
        {
            return new BulletTimeSt();
        }

        // "300;0.2;1500" becomes delay 300, scale 0.2 and duration 1500. Pieces after the third
        // are ignored, while fewer than three throw; nothing is cached then, so the next read
        // throws again.
        var pieces = BulletTime.Split(';');
        return pieces.Length >= 3
            ? new BulletTimeSt { valid = true, delay = Int(pieces[0]), scale = Float(pieces[1]), duration = Int(pieces[2]) }
            : throw new FormatException($"BulletTime of hero skill {id} needs three numbers: {BulletTime}");
    }

    /// <summary>
    /// Accepts whole numbers alone, so a delay or duration such as "1.5" throws a FormatException.
    /// </summary>
    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
