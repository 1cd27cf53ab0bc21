namespace Sample.Art;

/// <summary>Makes some of the sample's files. Jobs are found by reflection, run side by side and must be deterministic.</summary>
public abstract class ArtJob
{
    public string Name => GetType().Name;

    /// <summary>A study is only there to be previewed: it is no part of the content.</summary>
    public virtual bool IsStudy => false;

    public abstract void Run(ArtOutput output);
}
