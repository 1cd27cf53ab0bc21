namespace Kiln;

/// <summary>A scene that can be loaded by its name while it is registered with <see cref="Scenes"/>.</summary>
/// <param name="Build">Makes a new dormant tree; the children of its top become the top objects of the scene.</param>
public sealed record SceneSource(string Name, Func<SceneObject> Build);
