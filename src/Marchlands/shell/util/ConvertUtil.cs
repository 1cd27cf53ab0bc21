using System.Globalization;

namespace Marchlands;

public static class ConvertUtil
{
    /// <summary>Reads "x_y_z". Any other number of parts gives zero; a part that is no number throws.</summary>
    public static Vector3 String2Vec3(string? str) =>
        str?.Split('_') is [var x, var y, var z] ? new Vector3(Number(x), Number(y), Number(z)) : Vector3.Zero;

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
