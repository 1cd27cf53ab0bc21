using System.Globalization;

namespace Marchlands;

/// <summary>What the parts of the inner city share.</summary>
public static class CityUtil
{
    internal const string CityPath = "VirtualScene/CityScene/City";

    /// <summary>What is lower on the screen draws over what is higher; within a row, what is further right.</summary>
    public static int GetSortingOrder(Vector3 position) => (int)(position.X + ((100f - position.Y) * 100f));

    /// <summary>A number as it stands in the name of a scene object.</summary>
    internal static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    internal static bool NameHas(this SceneObject node, string mark) => node.Name.Contains(mark, StringComparison.Ordinal);

    /// <summary>Puts an object at the origin of a parent. Its size and turn in the world stay.</summary>
    internal static void PlaceOn(this SceneObject node, SceneObject parent)
    {
        node.SetParent(parent);
        node.LocalPosition = Vector3.Zero;
    }
}
