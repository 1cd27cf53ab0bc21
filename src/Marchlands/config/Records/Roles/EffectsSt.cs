namespace Marchlands;

/// <summary>A row of "effects": a particle effect.</summary>
public sealed class EffectsSt
{
    public int id { get; set; }
    public string name { get; set; }
    public string path { get; set; }
    public float times { get; set; }
    public float xOffset { get; set; }
    public float yOffset { get; set; }
    public string sortLayerName { get; set; }

    /// <summary>Sounds: x the sound id, y the delay in milliseconds, z the chance in percent.</summary>
    public List<Vector3_Int> sound { get; set; }
}
