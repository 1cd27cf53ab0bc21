/*
 * Holds a setting as two strings; a reader that needs a number must parse it.
 */
namespace Marchlands;

/// <summary>One basic setting.</summary>
public sealed class BasicSt
{
    public string id { get; set; }
    public string value { get; set; }
}
