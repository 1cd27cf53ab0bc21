namespace Marchlands;

/// <summary>May be authored on the map's camera. It does nothing: <see cref="WorldCameraMgr"/> sets the camera up.</summary>
public sealed class WorldCameraInit : Component;
