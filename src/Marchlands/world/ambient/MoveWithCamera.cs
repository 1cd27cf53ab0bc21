namespace Marchlands;

/// <summary>Lets a layer follow a camera by a factor on each axis: 0 stays where it started, 1 is where the camera is.</summary>
public sealed class MoveWithCamera : Component
{
    [Authored] public Camera? camera;
    [Authored] public Vector3 moveSpeed;
    public Vector3 cameraInitPos;

    private Vector3 initPos;
    private Vector3 cacheV3;

    protected override void Started()
    {
        if (camera.IsAlive())
            cameraInitPos = camera.Node.Position;
        initPos = Node.Position;
        cacheV3 = Vector3.Zero;
    }

    protected override void Tick()
    {
        if (!camera.IsAlive())
            return;

        // Measured from the layer's own start, not the camera's: scenes place their layers for that.
        cacheV3 = initPos + (camera.Node.Position - initPos) * moveSpeed;
        Node.Position = cacheV3;
    }
}
