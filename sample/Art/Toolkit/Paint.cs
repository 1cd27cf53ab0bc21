namespace Sample.Art;

/// <summary>A colour, and what a surface of that colour is like. <c>0xRRGGBB</c> converts to it.</summary>
/// <param name="Shine">Strength of the highlight, 0 to 1.</param>
/// <param name="Glow">How far the surface ignores the light, 0 to 1.</param>
public readonly record struct Paint(Vector3 Rgb, Pattern Pattern = Pattern.None, float Shine = 0, float Glow = 0, float Alpha = 1)
{
    public static implicit operator Paint(int hex) => new(new Vector3(hex >> 16 & 255, hex >> 8 & 255, hex & 255) / 255);

    public Paint With(Pattern pattern) => this with { Pattern = pattern };

    public Paint Mix(Paint other, double amount) =>
        this with { Rgb = Vector3.Lerp(Rgb, other.Rgb, (float)Math.Clamp(amount, 0, 1)) };

    /// <summary>Towards a warm white.</summary>
    public Paint Lighter(double amount) => Mix(0xFFF8E0, amount);

    /// <summary>Towards a cool dark, which keeps shades from going muddy.</summary>
    public Paint Darker(double amount) => Mix(0x1E1226, amount);

    public Paint Shiny(double shine = 1) => this with { Shine = (float)shine };

    public Paint Glowing(double glow = 1) => this with { Glow = (float)glow };

    /// <summary>See-through; for flat drawing only, as solids are always opaque.</summary>
    public Paint Faded(double alpha) => this with { Alpha = (float)alpha };

    public SKColor ToSkia() => new(ToByte(Rgb.X), ToByte(Rgb.Y), ToByte(Rgb.Z), ToByte(Alpha));

    internal static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
