namespace Kiln;

/// <summary>Looks along its object's +z and draws what it sees. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera whose object has the tag "MainCamera", or null.</summary>
    public static Camera? Main => RenderService.Current.Cameras.Find(static camera => camera.Node.Tag == MainTag);

    [Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees, in units.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle that a perspective camera sees, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 60;

    [Authored]
    public float Near { get; set; } = 0.3f;

    [Authored]
    public float Far { get; set; } = 1000;

    /// <summary>The share of the screen that it draws into, from the bottom left. It may stick out.</summary>
    [Authored]
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras of a higher order draw later, over the others.</summary>
    [Authored]
    public int Order { get; set; }

    /// <summary>Whether it first fills its viewport with the background.</summary>
    [Authored]
    public bool Clears { get; set; } = true;

    [Authored]
    public Color Background { get; set; } = new(0, 0, 0, 1);

    /// <summary>One bit for each layer of scene objects that it sees.</summary>
    [Authored]
    public int LayerMask { get; set; } = -1;

    /// <summary>Kept for the game to read back; the render target alone decides whether colours above 1 are kept.</summary>
    [Authored]
    public bool AllowsHighRange { get; set; }

    /// <summary>What it draws into in place of the screen, if anything.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>The viewport's width over its height.</summary>
    public float Aspect => ViewportSize is { X: > 0, Y: > 0 } size ? size.X / size.Y : 1;

    /// <summary>From the world to clip space, where a point is in view when x, y and z all lie between -w and w.</summary>
    public Matrix4x4 CullingMatrix => WorldToView * Projection;

    internal PixelBox PixelViewport => PixelBox.Between(ViewportOrigin, ViewportOrigin + ViewportSize);

    internal DrawView View
    {
        get
        {
            var turn = Matrix4x4.CreateFromQuaternion(Node.Rotation);
            return new DrawView(Node.Position, turn.X.AsVector3(), turn.Y.AsVector3(), turn.Z.AsVector3());
        }
    }

    private Vector2 SurfaceSize => Target?.Size ?? new Vector2(Screen.Width, Screen.Height);

    private Vector2 ViewportOrigin => new Vector2(Viewport.X, Viewport.Y) * SurfaceSize;

    private Vector2 ViewportSize => new Vector2(Viewport.Width, Viewport.Height) * SurfaceSize;

    // The object's scale is left out: it must not stretch the picture, and it may be zero.
    private Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    private Matrix4x4 Projection
    {
        get
        {
            Vector2 half = HalfSizeAt(1);
            float depth = Far - Near;
            var matrix = Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, Orthographic ? 2 / depth : (Far + Near) / depth);
            matrix.M43 = Orthographic ? -(Far + Near) / depth : -2 * Far * Near / depth;
            (matrix.M34, matrix.M44) = Orthographic ? (0, 1) : (1, 0);
            return matrix;
        }
    }

    /// <summary>x and y run from 0 to 1 across the viewport; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        Vector2 half = HalfSizeAt(seen.Z);
        return half.Y == 0 ? Vector3.Zero : new Vector3(new Vector2(seen.X, seen.Y) / half * 0.5f + new Vector2(0.5f), seen.Z);
    }

    /// <summary>The reverse of <see cref="WorldToViewport"/>.</summary>
    public Vector3 ViewportToWorld(Vector3 point)
    {
        Vector2 across = (new Vector2(point.X, point.Y) * 2 - Vector2.One) * HalfSizeAt(point.Z);
        return Node.Position + Vector3.Transform(new Vector3(across, point.Z), Node.Rotation);
    }

    /// <summary>x and y are pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        Vector3 share = WorldToViewport(point);
        return new Vector3(ViewportOrigin + new Vector2(share.X, share.Y) * ViewportSize, share.Z);
    }

    /// <summary>The reverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 point) =>
        ViewportToWorld(new Vector3(ScreenToViewport(new Vector2(point.X, point.Y)), point.Z));

    public Vector2 ScreenToViewport(Vector2 pixel) => (pixel - ViewportOrigin) / Vector2.Max(ViewportSize, Vector2.One);

    /// <summary>The ray through a pixel, starting on the near plane.</summary>
    public Ray ScreenRay(Vector2 pixel) => ViewportRay(ScreenToViewport(pixel));

    public Ray ViewportRay(Vector2 share)
    {
        Vector2 slope = Orthographic ? Vector2.Zero : (share * 2 - Vector2.One) * HalfSizeAt(1);
        Vector3 direction = Vector3.Transform(Vector3.Normalize(new Vector3(slope, 1)), Node.Rotation);
        return new Ray(ViewportToWorld(new Vector3(share, Near)), direction);
    }

    /// <summary>Draws the scene as it is now, ahead of this frame's other drawing. The camera need not be enabled.</summary>
    public void Render() => RenderService.Current.RenderNow(this);

    protected override void Activated() => RenderService.Current.Cameras.Add(this);

    protected override void Deactivated() => RenderService.Current.Cameras.Remove(this);

    private Vector2 HalfSizeAt(float distance) => new Vector2(Aspect, 1)
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2));
}
