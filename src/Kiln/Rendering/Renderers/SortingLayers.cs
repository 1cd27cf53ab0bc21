using System.Globalization;

namespace Kiln;

/// <summary>The sorting layers: "Default" at the back, then the layers named by whole numbers, in numeric order.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    /// <summary>The layer's place from the back. A name that is no layer's has the place of "Default", which is 0.</summary>
    public static int RankOf(string? name) =>
        ushort.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out ushort number) ? number + 1 : 0;
}
