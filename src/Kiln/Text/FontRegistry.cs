/*
 * Maps names to fonts, with registered fonts looked up before the two built-in system families,
 * and counts every change in a generation number that texts can compare.
 */
namespace Kiln;

/// <summary>The state behind <see cref="Fonts"/>.</summary>
internal sealed class FontRegistry : EngineService
{
    private readonly Dictionary<string, Font> _registered = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept as a name and looked up on each resolve, so a font registered under it later takes
    /// effect.
    /// </summary>
    private string _default = Fonts.Sans;
    private Font? _sans;
    private Font? _serif;

    /// <summary>Rises whenever a name may have come to mean another font, so that texts know to shape again.</summary>
    public int Generation { get; private set; }

    public string Default
    {
        get => _default;
        set
        {
            _default = value;
            Generation++;
        }
    }

    private Font Sans => _sans ??= Font.FromSystem("Noto Sans", "DejaVu Sans", "Segoe UI", "Helvetica Neue");
    private Font Serif => _serif ??= Font.FromSystem("Noto Serif", "DejaVu Serif", "Georgia");

    public void Register(string name, Font font)
    {
        _registered[name] = font;
        Generation++;
    }

    public void Unregister(string name)
    {
        _registered.Remove(name);
        Generation++;
    }

    public void Clear()
    {
        _registered.Clear();
        Generation++;
    }

    public Font? Find(string? name)
    {
        // A destroyed font counts as unregistered. Registering under a built-in name overrides
        // that family until the entry is removed or its font destroyed.
        if (name is not null && _registered.TryGetValue(name, out var font) && font.IsAlive())
            return font;

        return name switch
        {
            Fonts.Sans => Sans,
            Fonts.Serif => Serif,
            _ => null,
        };
    }

    /// <summary>
    /// Never null: an unknown name falls to the default, and an unknown default to the sans family.
    /// </summary>
    public Font Resolve(string? name) => Find(name) ?? Find(_default) ?? Sans;
}
