using Client2Server;
using Kiln.Ui;

namespace Marchlands;

/// <summary>
/// The map's geometry. A map position names a tile by column and row; a world point is a place in the map scene, where the
/// map is a diamond that hangs from the origin and a tile's point is its bottom corner.
/// </summary>
public sealed class MapUtil : Singleton<MapUtil>
{
    private const int IdsPerColumn = 10000;
    private const int OrdersPerColumn = 100;
    private const int FramesPerAction = 10;

    public Vector2 ChangeMapPos2WorldPoint(Vector2 mapPos) => new(mapPos.X - mapPos.Y, -(mapPos.X + mapPos.Y) / 2);

    public void GetWorldPoint2MapPos(Vector2 worldPoint, out int x, out int y)
    {
        x = (int)MathF.Ceiling(worldPoint.X / 2 - worldPoint.Y);
        y = (int)MathF.Ceiling(-worldPoint.Y - worldPoint.X / 2);
    }

    /// <summary>The tile that holds a world point.</summary>
    public Vector2 ChangeWorldPoint2MapPos(Vector2 worldPoint)
    {
        GetWorldPoint2MapPos(worldPoint, out int x, out int y);
        return new Vector2(x, y);
    }

    /// <summary>Whether a position lies on the current map.</summary>
    public static bool InMapRange(float x, float y) =>
        x >= 0 && x < LoaderHelper.Instance.m_MapMaxX && y >= 0 && y < LoaderHelper.Instance.m_MapMaxY;

    /// <inheritdoc cref="InMapRange(float, float)"/>
    public static bool InMapRange(Vector2 mapPos) => InMapRange(mapPos.X, mapPos.Y);

    public static int GetTileId(int x, int y) => x * IdsPerColumn + y;

    public static int GetTileId(Vector2 mapPos) => (int)(mapPos.Y + mapPos.X * IdsPerColumn);

    public static Vector2 GetTilePosByTileId(int tileId) => new(tileId / IdsPerColumn, tileId % IdsPerColumn);

    public static bool IsEvenGrid(Vector2 mapPos) => ((int)mapPos.X % 2, (int)mapPos.Y % 2) is (0, 0) or (1, 1);

    public static Vector2 GetSmallMapIdx(int x, int y) => new(x / MapDefine.MapSmallWidth, y / MapDefine.MapSmallHeight);

    public static Vector2 GetSmallMapPos(int x, int y) => new(x % MapDefine.MapSmallWidth, y % MapDefine.MapSmallHeight);

    public static Vector2 GetStartPoint(int x, int y) => new(x * MapDefine.MapSmallWidth, y * MapDefine.MapSmallHeight);

    /// <summary>Tiles further along x draw in front; within a column the order repeats every hundred rows.</summary>
    public static int GetTileSortingOrder(int x, int y) => y % OrdersPerColumn + x * OrdersPerColumn - short.MaxValue;

    /// <inheritdoc cref="GetTileSortingOrder(int, int)"/>
    public static int GetTileSortingOrder(Vector2 mapPos) => GetTileSortingOrder((int)mapPos.X, (int)mapPos.Y);

    public static int GetFrameId(int frameId, int dirEnum) => frameId * FramesPerAction + dirEnum;

    public static void ScaleRes(SceneObject? go)
    {
        if (go.IsAlive())
            go.LocalScale *= new Vector3(MapDefine.MonsterScale, MapDefine.MonsterScale, 1);
    }

    /// <summary>Loops an animation from the setup pose.</summary>
    public static void ResetAniPose(SkeletonRenderer? skeleton, string animationName)
    {
        if (!skeleton.IsAlive())
            return;
        skeleton.ResetPose();
        skeleton.Loop = true;
        skeleton.Animation = animationName;
    }

    /// <summary>Slows a velocity down, a millisecond at a time, and answers how far it carried meanwhile.</summary>
    /// <param name="strength">Above 0 and below 1000.</param>
    public static Vector3 SpringDampen(ref Vector3 velocity, float strength, float deltaTime)
    {
        const float DistancePerStep = 0.06f;
        int steps = Scalar.Round(MathF.Min(deltaTime, 1) * 1000);
        float keptPerStep = 1 - strength * 0.001f;
        float kept = MathF.Pow(keptPerStep, steps);
        var displacement = velocity * ((kept - 1) / MathF.Log(keptPerStep));
        velocity *= kept;
        return displacement * DistancePerStep;
    }

    /// <summary>The degrees from the up axis to the direction from a UI position to a tile; negative towards +x.</summary>
    public static float GetMapPixPosAngle(Vector2 cityPos, Vector2 screenPos)
    {
        var root = UiRoot.Current;
        var world = Instance.ChangeMapPos2WorldPoint(cityPos).WithZ();
        var camera = WorldCameraMgr.Instance is { IsReady: true } map ? map.BigMapCamera : Camera.Main;
        var pixel = camera?.WorldToScreen(world).XY() ?? Vector2.Zero;
        var local = root.GlobalToLocal(pixel with { Y = Screen.Height - pixel.Y });
        return MathUtil.CalculatePosAngle(local.WithZ(), screenPos.WithZ());
    }

    /// <summary>The drawn direction of a step in the world, and whether that drawing is mirrored.</summary>
    public static void GetDirFrameByKilnPos(Vector3 start, Vector3 end, out int dirEnum, out bool filp)
    {
        var step = end - start;
        float angle = Vectors.Angle(new Vector3(step.Y, 0, step.X).Normalized(), Vector3.UnitZ);
        (dirEnum, filp) = (ActionDirEnum.None, false);
        ActionDirEnum.GetDirEnum(new Vector3(0, step.Y < 0 ? 360 - angle : angle, 0), ref dirEnum, ref filp);
    }

    /// <inheritdoc cref="GetDirFrameByKilnPos"/>
    public static void GetDirFrameByWalkRobot(WalkRobot walk, out int dirEnum, out bool filp) => GetDirFrameByKilnPos(
        WorldPointOf(new Vector2(walk.StartX, walk.StartY)), WorldPointOf(new Vector2(walk.GotoX, walk.GotoY)),
        out dirEnum, out filp);

    /// <summary>A tile's place in the scene.</summary>
    internal static Vector3 WorldPointOf(Vector2 mapPos) => Instance.ChangeMapPos2WorldPoint(mapPos).WithZ();
}
