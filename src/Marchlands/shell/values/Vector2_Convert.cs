/*
 * Turns a Vector2_Int into a Vector2 by widening each component to float.
 */
using EliminateCore.Proto;

namespace Marchlands;

public static class Vector2_Convert
{
    public static Vector2 ToVector2(this Vector2_Int v) => new(v.x, v.y);
}
