namespace Marchlands;

/// <summary>Something that follows the scale of a time model.</summary>
public interface ITimeScale
{
    TimeModel ETimeModel { get; }

    /// <summary>The scale last taken from the model.</summary>
    float TScale { get; }

    void RegTimeChange();

    void UnRegTimeChange();
}
