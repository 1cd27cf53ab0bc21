namespace Kiln.Ui;

/// <summary>A picture in a package's atlas.</summary>
/// <param name="Package">The package that it was drawn for.</param>
/// <param name="Name">Its name there.</param>
/// <param name="Page">The atlas page, from 0.</param>
/// <param name="Rect">X, y, width and height in pixels, from the top left.</param>
/// <param name="Border">The nine-slice border in pixels: left, top, right, bottom.</param>
/// <param name="Density">Pixels to a UI unit.</param>
public sealed record UiPackedPicture(string Package, string Name, int Page, int[] Rect, float[] Border, float Density);
