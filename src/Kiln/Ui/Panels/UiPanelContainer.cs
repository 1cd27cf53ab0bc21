namespace Kiln.Ui;

/// <summary>The top of a panel's tree. In the world each of its children lies on a plane of its own.</summary>
internal sealed class UiPanelContainer(UiPanel panel) : UiComponent
{
    /// <summary>How far beyond its rectangle a child may draw, in UI units, and still not be culled early.</summary>
    private const float Overhang = 300;

    private static readonly Matrix4x4 FlipY = Matrix4x4.CreateScale(1, -1, 1);

    internal override bool IsTreeTop => panel.StandsInWorld;

    public void Adopt(SceneObject node) => node.SetParent(panel.Node, keepWorldPose: false);

    public void PaintInWorld(UiPainter painter, in Matrix4x4 worldToClip)
    {
        PaintState start = PaintState.Start.Tinted(Color.White.WithAlpha(Alpha));
        foreach (UiObject child in Children)
        {
            if (!child.IsDrawn || child.Alpha <= 0 || child.ExistingNode is { Active: false })
            {
                continue;
            }

            PaintState state = start.Enter(child);
            painter.SetPlane(PlaneOf(child), worldToClip);
            if (painter.CanSee(new Box(new Vector2(-Overhang), child.Size + new Vector2(Overhang)).Through(state.Matrix)))
            {
                child.Paint(painter, state);
            }
        }
    }

    public UiObject? PickInWorld(Vector2 point)
    {
        for (int i = ChildCount - 1; Visible && Touchable && i >= 0; i--)
        {
            UiObject child = Children[i];
            if (child.Touchable && child.ExistingNode is not { Active: false } && Trace(child, point) is { } onPlane
                && PickChild(child, onPlane) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    internal override Vector2 GlobalToChildSpace(UiObject child, Vector2 point) =>
        panel.StandsInWorld ? Trace(child, point) ?? Vector2.Zero : base.GlobalToChildSpace(child, point);

    internal override Vector2 ChildSpaceToGlobal(UiObject child, Vector2 point) =>
        panel.StandsInWorld && panel.Viewer is { } camera
            ? PointerRouter.FromTop(camera.WorldToScreen(Vector3.Transform(new Vector3(point, 0), PlaneOf(child))).XY())
            : base.ChildSpaceToGlobal(child, point);

    private protected override void ChildAdded(UiObject child) => child.ExistingNode?.SetParent(panel.Node);

    private Matrix4x4 PlaneOf(UiObject child) => FlipY * (child.ExistingNode ?? panel.Node).LocalToWorld;

    /// <summary>Where the camera's ray through a screen point meets a child's plane.</summary>
    private Vector2? Trace(UiObject child, Vector2 point)
    {
        Matrix4x4 plane = PlaneOf(child);

        // The depth axis is made up, so that a plane that is flattened to no depth can still be inverted.
        plane.Z = new Vector4(Vector3.Cross(plane.X.AsVector3(), plane.Y.AsVector3()).Normalized(), 0);
        if (panel.Viewer is not { } camera || !Matrix4x4.Invert(plane, out Matrix4x4 toPlane))
        {
            return null;
        }

        Ray ray = camera.ScreenRay(PointerRouter.FromTop(point));
        Vector3 origin = Vector3.Transform(ray.Origin, toPlane);
        Vector3 direction = Vector3.TransformNormal(ray.Direction, toPlane);
        float distance = -origin.Z / direction.Z;
        return distance >= 0 && float.IsFinite(distance) ? (origin + (direction * distance)).XY() : null;
    }
}
