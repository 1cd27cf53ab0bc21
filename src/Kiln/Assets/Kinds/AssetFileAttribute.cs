namespace Kiln;

/// <summary>Makes an <see cref="Asset"/> class loadable from JSON files of an ending, which set its authored members.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetFileAttribute(string ending) : Attribute
{
    public string Ending => ending;
}
