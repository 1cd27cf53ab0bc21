namespace Kiln.Ui;

/// <summary>A kind of node in a package.</summary>
/// <param name="Name">As "type" and "defaults" call it.</param>
/// <param name="Type">The class of its objects.</param>
/// <param name="Create">Makes one.</param>
/// <param name="IsKey">Whether a node is of this kind just by having its name as a key: {"text": "Hello"}.</param>
internal sealed record NodeKind(string Name, Type Type, Func<UiObject> Create, bool IsKey)
{
    public static NodeKind Component { get; } = Of<UiComponent>("component");

    public static NodeKind[] All { get; } =
    [
        Component,
        Of<UiGroup>("group"),
        Of<UiButton>("button"),
        Of<UiProgressBar>("progress"),
        Of<UiSlider>("slider"),
        Of<UiGraph>("graph"),
        Of<UiList>("list", isKey: true),
        Of<UiGraph>("rect", isKey: true),
        Of<UiImage>("image", isKey: true),
        Of<UiText>("text", isKey: true),
        Of<UiRichText>("rich", isKey: true),
        Of<UiInput>("input", isKey: true),
        Of<UiLoader>("loader", isKey: true),
    ];

    public static NodeKind Named(string name, SourceValue place) => Array.Find(All, kind => kind.Name == name)
        ?? throw place.Error($"unknown type \"{name}\"; expected one of {string.Join(", ", All.Select(kind => kind.Name))}");

    private static NodeKind Of<T>(string name, bool isKey = false)
        where T : UiObject, new() => new(name, typeof(T), static () => new T(), isKey);
}
