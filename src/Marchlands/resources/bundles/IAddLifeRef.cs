namespace QuickKiln;

/// <summary>Bundles that stay loaded for as long as an owner lives.</summary>
public interface IAddLifeRef
{
    void AddLifeRef(object owner);

    string MainResName();
}
