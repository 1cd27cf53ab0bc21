namespace Marchlands;

/// <summary>A row of "skillEff": one effect of a skill.</summary>
public sealed class SkillEffSt
{
    public int id { get; set; }

    /// <summary>The language key of the text shown over the unit, or "0".</summary>
    public string buffName { get; set; }

    /// <summary>Milliseconds of life.</summary>
    public int lastTime { get; set; }

    /// <summary>Milliseconds between two applications, or 0 to apply it once.</summary>
    public int lastInterval { get; set; }

    public List<int> effectId { get; set; }
}
