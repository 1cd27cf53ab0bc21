using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Marchlands;

/// <summary>Reads the cells of the talk tables and the parameters of their scripts.</summary>
internal static class StoryText
{
    /// <summary>What the tables hold in place of nothing.</summary>
    public const string None = "0";

    public static bool IsSet([NotNullWhen(true)] string? text) => !string.IsNullOrEmpty(text) && text != None;

    public static int ToInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static bool TryInt(string text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);

    public static float ToFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static float ToSeconds(string milliseconds) => ToInt(milliseconds) / 1000f;

    /// <summary>"x_y_z" or "x_y"; anything with another number of parts is zero.</summary>
    public static Vector3 ToVector(string text) => text.Split('_') switch
    {
        [var x, var y] => new Vector3(ToFloat(x), ToFloat(y), 0f),
        [var x, var y, var z] => new Vector3(ToFloat(x), ToFloat(y), ToFloat(z)),
        _ => Vector3.Zero,
    };
}
