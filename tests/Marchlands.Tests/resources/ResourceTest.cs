using System.Reflection;
using QuickKiln;

namespace Marchlands.Tests;

/// <summary>A small content set with one dependency chain: the hut needs its material, which needs its picture.</summary>
public abstract class ResourceTest : ContentTest
{
    protected ResourceTest() => Source
        .WritePng("Image/Wall.png").WritePng("Image/Wall!a.png")
        .Write("Material/Wall.material.json", """{ "texture": "Image/Wall" }""")
        .Write("Prefab/Hut.template.json", """{ "SpriteRenderer": { "material": "Material/Wall" } }""")
        .Write("Text/Note.txt", "note");

    /// <summary>An item as it is; asking the manager for it would revive it.</summary>
    protected static ResItem Peek(string bundleName) => ((OrderedDictionary<string, ResItem>)typeof(ResMgr)
        .GetField("_resItems", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(ResMgr.Instance)!)[bundleName];

    protected static T? ReadNow<T>(
        ResExtType kind, string name, object? owner = null, string? asset = null, bool instantiate = false)
        where T : EngineObject => ResFunc.ReadNow<T>(owner, kind, name, asset, instantiate);
}
