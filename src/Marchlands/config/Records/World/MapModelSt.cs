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
    public string templatePath { get; set; }

    /// <summary>The same column under the name that world tables give it; either heading fills the one above.</summary>
    public string prefabPath
    {
        get => templatePath;

        // An exported table carries both columns, one of them empty, which must not clear the other.
        set => templatePath = string.IsNullOrEmpty(value) ? templatePath : value;
    }

    /// <summary>In percent, where 0 stands for 100.</summary>
    public int scaleRate { get; set; }
}
