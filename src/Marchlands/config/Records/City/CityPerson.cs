namespace Marchlands;

/// <summary>A row of "cityPerson": a person in the streets.</summary>
public sealed class CityPerson
{
    public int id { get; set; }
    public string image { get; set; }
    public int openType { get; set; }
    public string openUi { get; set; }
    public string layer { get; set; }

    /// <summary>The city area that must be unlocked first, or 0.</summary>
    public int unlockShow { get; set; }
}
