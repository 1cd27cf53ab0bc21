using System.Globalization;
using Client2Server;

namespace Marchlands;

/// <summary>Takes the map's camera to chosen places: by a jump, or along with a march.</summary>
public sealed partial class WorldActionMgr : Singleton<WorldActionMgr>
{
    /// <summary>A march that was asked for while the lands were still on their way.</summary>
    public long LastSelectGroupId;

    // The screen in UI units.
    private readonly int _screenW;
    private readonly int _screenH;

    private long _walkOnlyId;
    private WalkRobotHelper? _walkHelper;

    public WorldActionMgr()
    {
        float pixelsPerUnit = GameMain.CurUICamera.OrNull() is { } camera
            ? Screen.Height * 0.5f / (camera.OrthographicSize / camera.Node.WorldScale.Y)
            : 1;
        (_screenW, _screenH) = ((int)(Screen.Width / pixelsPerUnit), (int)(Screen.Height / pixelsPerUnit));
    }

    /// <summary>The march that the camera follows, or 0. Setting it reads that march's record anew.</summary>
    public long WalkLineOnlyId
    {
        get => _walkOnlyId;
        set
        {
            if (CacheMgr.Instance.WorldTroop.GetWalkData(value) is { } walk)
                (_walkOnlyId, _walkHelper) = (value, new WalkRobotHelper(walk));
            else
                (_walkOnlyId, _walkHelper, LastSelectGroupId) = (0, null, 0);
        }
    }

    public void OnUpdate()
    {
        if (_walkHelper is not null)
            SyncPos(_walkHelper);
    }

    /// <summary>Selects the march that a touched object is named after.</summary>
    public void SetWalkLookAt(SceneObject? trans)
    {
        if (long.TryParse(trans?.Name, CultureInfo.InvariantCulture, out long walkOnlyId))
            Follow(walkOnlyId);
    }

    /// <summary>Selects a march and follows it; 0 selects none.</summary>
    public void SetWalkLookAt(long walkOnlyId)
    {
        if (!Follow(walkOnlyId) && CacheMgr.Instance.BigMap.IsReqMapData)
            LastSelectGroupId = walkOnlyId;
    }

    public void ShowForcePanel(WalkRobot walk, Vector2 screenPos, int direction, bool onlyUpdate) =>
        LuaMgr.Instance.VoidCallFunc("ShowForceLine", walk, screenPos, direction);

    /// <summary>Does nothing: the scripts' panel of a march stays where it opened.</summary>
    public void ShowRunForcePanel(SceneObject? trans)
    {
    }

    /// <summary>Tells the scripts the map's centre.</summary>
    public void UpdateWorldPos()
    {
        var centre = CacheMgr.Instance.BigMap.MapCenterPos;
        LuaMgr.Instance.VoidCallFunc("OnUpdateLocation", (int)centre.X, (int)centre.Y);
    }

    /// <summary>The ends, x y x y, of the line across the screen that runs most nearly from one point to another.</summary>
    public int[] GetPosObj(Vector2 from, Vector2 to)
    {
        const float Sector = 45;
        float angle = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
        var (w, h) = (_screenW, _screenH);
        return Enumerable.Range(-4, 9).FirstOrDefault(key => MathF.Abs(angle - Sector * key) <= Sector / 2) switch
        {
            -4 or 4 => [w, h / 2, 0, h / 2],
            -3 or 1 => [0, 0, w, h],
            -2 or 2 => [w / 2, 0, w / 2, h],
            -1 => [0, h, w, 0],
            3 => [w, 0, 0, h],
            _ => [0, h / 2, w, h / 2],
        };
    }

    private static void SyncPos(WalkRobotHelper march)
    {
        if (march.PointWith(march.EndSec + WalkRobotHelper.LagSeconds - WalkRobotHelper.Now) is not { } point)
            return;
        var position = point.WithZ(MapDefine.CameraPosZ) + MapDefine.EndPosOffset;
        CameraRoot?.Position = position;
        WorldCameraMgr.Instance.SwitchLocation(position, false);
        WorldCameraMgr.Instance.KeepViewCovered();
    }

    private bool Follow(long walkOnlyId)
    {
        WalkLineOnlyId = walkOnlyId;
        if (_walkHelper?.WalkData is not { } walk)
            return false;
        ShowForcePanel(walk, MapDefine.NO_SELECT_POS, 0, false);
        return true;
    }
}
