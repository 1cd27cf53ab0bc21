namespace Marchlands;

/// <summary>A row of "mapModel": the look of a map object.</summary>
public sealed class MapModelSt
{
    public int id { get; set; }
    public int mapType { get; set; }
    public int subId { get; set; }

    /// <summary>A sprite name or, for a monster, frame ids separated by '|'.</summary>
    public string model { get; set; }

    /// <summary>"0" for the default template of the kind.</summary>
    [ColumnAlias("prefabPath")]
    public string templatePath { get; set; }

    /// <summary>In percent, where 0 stands for 100.</summary>
    public int scaleRate { get; set; }
}
