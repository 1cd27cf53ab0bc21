namespace Kiln;

/// <summary>The fonts that texts ask for by name. <see cref="Sans"/> and <see cref="Serif"/> are always there.</summary>
public static class Fonts
{
    public const string Sans = "Sans";
    public const string Serif = "Serif";

    /// <summary>The name of the font of texts that name none. It may be set before that font is registered.</summary>
    public static string Default
    {
        get => Registry.Default;
        set => Registry.Default = value;
    }

    private static FontRegistry Registry => Engine.Service<FontRegistry>();

    /// <summary>Gives the font a name, in place of any other of that name.</summary>
    public static void Register(string name, Font font) => Registry.Register(name, font);

    public static void Unregister(string name) => Registry.Unregister(name);

    /// <summary>Forgets every registered font.</summary>
    public static void Clear() => Registry.Clear();
}
