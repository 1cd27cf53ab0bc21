using System.Globalization;
using Kiln.Lua;

namespace Marchlands;

public static class GameUtil
{
    /// <summary>Has the scripts show a tip.</summary>
    public static void ShowSystemMsg(string langId, LuaTable? langParams = null) =>
        LuaMgr.Instance.VoidCallFunc("ShowSystemMsg", langId, langParams);

    /// <summary>1, 0 or -1 as the first version is above, equal to or below the second. A malformed one throws.</summary>
    public static int CheckVersionNo(string curVer, string checkVer) =>
        Math.Sign(Version.Parse(curVer).CompareTo(Version.Parse(checkVer)));

    public static string Path2FileName(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The vertical field of view at which the world camera shows so many design pixels across the screen.</summary>
    public static float ComputeCameraFOVByWidth(float widthView) =>
        float.RadiansToDegrees(2 * MathF.Atan(ComputeCameraSizeByWidth(widthView) / MathF.Abs(MapDefine.CameraPosZ)));

    /// <summary>The orthographic half-height that shows so many design pixels across the screen.</summary>
    public static float ComputeCameraSizeByWidth(float widthView) =>
        Screen.Height * widthView / Screen.Width * 0.5f / GameDefine.PixelsPerUnit;

    /// <summary>The elements' texts, each followed by a comma.</summary>
    public static string LogArray(params object?[] objs) =>
        string.Concat(objs.Select(element => Convert.ToString(element, CultureInfo.InvariantCulture) + ","));
}
