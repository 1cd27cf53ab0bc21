/*
 * Holds ready-made paints, each begun from a hex colour through Paint's conversion from int, some
 * then given shine, glow or a pattern. Static fields are set in the order they are written, and
 * the last group reads earlier ones. Masonry, Boards and Thatch must therefore stay below Stone,
 * Wood and Wheat, or they would be built from an unset, black and fully transparent paint.
 */
namespace Sample.Art;

/// <summary>The sample's colours. Every file of the project sees them without the class name.</summary>
public static class Palette
{
    /// <summary>
    /// The conversion divides each byte by 255, so this is about (0.2, 0.13, 0.11), with alpha 1.
    /// Picture.Split also gives this colour to fully transparent pixels.
    /// </summary>
    public static readonly Paint Ink = 0x33211C;
    public static readonly Paint Cream = 0xFFF4D9;
    public static readonly Paint Parchment = 0xF1DFB4;
    public static readonly Paint Night = 0x2A2638;
    public static readonly Paint Snow = 0xF6F4EE;

    public static readonly Paint Blue = 0x3C7BD9;
    public static readonly Paint Red = 0xD8463A;
    public static readonly Paint Green = 0x5DAE45;
    public static readonly Paint Purple = 0x8B5BC9;
    public static readonly Paint Orange = 0xEE8A2E;
    public static readonly Paint Teal = 0x35A9A0;
    public static readonly Paint Yellow = 0xF7CE46;
    public static readonly Paint Pink = 0xEE8FA8;
    public static readonly Paint Grey = 0x94908E;

    public static readonly Paint Grass = 0x8CBA52;
    public static readonly Paint Leaf = 0x66A83E;
    public static readonly Paint Pine = 0x3A8552;
    public static readonly Paint Dirt = 0xC49A62;
    public static readonly Paint Sand = 0xEAD49A;
    public static readonly Paint Water = 0x4BA9CF;
    public static readonly Paint Sky = 0x8CCBEE;
    public static readonly Paint Rock = 0x9C9A92;
    public static readonly Paint Wheat = 0xE9BE4F;

    public static readonly Paint Stone = 0xD9CBAC;
    public static readonly Paint Plaster = 0xF5E6C6;
    public static readonly Paint Wood = 0xB07A45;
    public static readonly Paint Timber = 0x6F4629;
    public static readonly Paint Leather = 0x8A5633;
    public static readonly Paint Clay = 0xD0653D;
    public static readonly Paint Slate = 0x5E6C86;
    /// <summary>
    /// The cast comes first because Glowing belongs to Paint, not to int.
    /// </summary>
    public static readonly Paint Tan = ((Paint)0xF4C39A).Glowing(0.25);
    public static readonly Paint Bone = 0xEFE6CF;

    public static readonly Paint Steel = ((Paint)0xA9B6C8).Shiny();
    public static readonly Paint Iron = ((Paint)0x626A7A).Shiny(0.5);
    public static readonly Paint Gold = ((Paint)0xF5BE3A).Shiny();
    public static readonly Paint Flame = ((Paint)0xFF9A2B).Glowing();
    public static readonly Paint Lamplight = ((Paint)0xFFD978).Glowing();
    public static readonly Paint Magic = ((Paint)0x6FE3FF).Glowing(0.7);

    /// <summary>
    /// With returns a changed copy, so Stone itself stays without a pattern.
    /// </summary>
    public static readonly Paint Masonry = Stone.With(Pattern.Bricks);
    public static readonly Paint Boards = Wood.With(Pattern.Planks);
    /// <summary>
    /// Darker moves each channel 8% of the way to its dark colour: red goes from 233 towards 30 and
    /// ends near 217.
    /// </summary>
    public static readonly Paint Thatch = Wheat.Darker(0.08).With(Pattern.Straw);
}
