namespace Kiln;

/// <summary>Whether textures seen at a slant are filtered more finely.</summary>
public enum AnisotropicMode
{
    Off,
    On,
    Forced,
}
