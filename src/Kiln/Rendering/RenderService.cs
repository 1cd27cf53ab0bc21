using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>Turns the cameras, the renderers and the overlays into each frame's <see cref="DrawList"/>.</summary>
public sealed class RenderService : EngineService
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Renderer> _changed = [];
    private readonly List<(IOverlay Overlay, int Order)> _overlays = [];
    private readonly List<IOverlay> _overlaysToDraw = [];
    private readonly DrawQueue _queue = new();
    private long _listFrame = -1;
    private int _stamp;
    private int _gaps;

    public static RenderService Current => Engine.Service<RenderService>();

    /// <summary>The picture of the last frame that was stepped.</summary>
    public DrawList List { get; } = new();

    /// <summary>The enabled cameras, in the order in which they were enabled.</summary>
    internal List<Camera> Cameras { get; } = [];

    internal List<EmbeddedObject> Embedded { get; } = [];

    protected internal override FramePhase Phase => FramePhase.Draw;

    /// <summary>Has the overlay drawn in every frame, above the cameras and above the overlays of a lower order.</summary>
    public void AddOverlay(IOverlay overlay, int order = 0)
    {
        RemoveOverlay(overlay);
        _overlays.Insert(_overlays.FindLastIndex(entry => entry.Order <= order) + 1, (overlay, order));
    }

    public void RemoveOverlay(IOverlay overlay) => _overlays.RemoveAll(entry => entry.Overlay == overlay);

    protected internal override void Run()
    {
        Prepare();
        for (Camera? camera = NextCamera(null); camera is not null; camera = NextCamera(camera))
        {
            Draw(camera);
        }

        DrawOverlays();
        ReportVisibility();
    }

    internal void Add(Renderer renderer)
    {
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
    }

    // The gap is closed before the next drawing, so that removing many renderers stays cheap and keeps the others' order.
    internal void Remove(Renderer renderer)
    {
        _renderers[renderer.Slot] = null!;
        renderer.Slot = Renderer.NoSlot;
        _gaps++;
    }

    internal void RenderNow(Camera camera)
    {
        Prepare();
        Draw(camera);
    }

    private void Prepare()
    {
        // A camera that is rendered by hand starts the frame's list before this service's turn.
        if (_listFrame != Clock.Frame)
        {
            _listFrame = Clock.Frame;
            List.Clear();
        }

        if (_gaps > 0)
        {
            _gaps = 0;
            _renderers.RemoveAll(static renderer => renderer is null);
            for (int i = 0; i < _renderers.Count; i++)
            {
                _renderers[i].Slot = i;
            }
        }

        _stamp++;
        foreach (EmbeddedObject embedded in Embedded)
        {
            embedded.Claim(_stamp);
        }
    }

    /// <summary>Cameras go by their order, and the older first; there are too few to be worth sorting.</summary>
    private Camera? NextCamera(Camera? previous)
    {
        Camera? next = null;
        foreach (Camera camera in Cameras)
        {
            if ((previous is null || IsBefore(previous, camera)) && (next is null || IsBefore(camera, next)))
            {
                next = camera;
            }
        }

        return next;

        static bool IsBefore(Camera a, Camera b) => a.Order != b.Order ? a.Order < b.Order : a.InstanceId < b.InstanceId;
    }

    private void Draw(Camera camera)
    {
        PixelBox viewport = camera.PixelViewport;
        if (viewport.IsEmpty)
        {
            return;
        }

        Matrix4x4 toClip = camera.CullingMatrix;
        var frustum = new Frustum(toClip);
        DrawView view = camera.View;
        int layers = camera.LayerMask;
        foreach (Renderer? renderer in CollectionsMarshal.AsSpan(_renderers))
        {
            if (renderer is null || renderer.EmbeddedStamp == _stamp || (layers & (1 << renderer.Node.Layer)) == 0)
            {
                continue;
            }

            if (frustum.Touches(renderer.Bounds))
            {
                renderer.IsSeen = true;
                _queue.Add(renderer, renderer.Node.Position, view);
            }
        }

        // Several effects apply in the order they were added: each draws into the picture of the next, the last onto the target.
        int effectAt = 0;
        CameraEffect? effect = NextEffect(camera.Node, ref effectAt);
        RenderTarget? picture = effect?.PictureFor(viewport);
        Color? background = camera.Clears ? camera.Background : picture is null ? null : default(Color);
        PixelBox whole = viewport with { X = 0, Y = 0 };
        List.BeginPass(picture ?? camera.Target, picture is null ? viewport : whole, toClip, background);
        _queue.Flush(List, view);
        while (effect is not null)
        {
            CameraEffect? next = NextEffect(camera.Node, ref effectAt);
            RenderTarget? into = next?.PictureFor(viewport);
            effect.Apply(List, picture!, into ?? camera.Target, into is null ? viewport : whole);
            (effect, picture) = (next, into);
        }
    }

    /// <summary>The next enabled effect on the camera's object from <paramref name="at"/> on, which is moved past it.</summary>
    private static CameraEffect? NextEffect(SceneObject node, ref int at)
    {
        IReadOnlyList<Component> components = node.Components;
        while (at < components.Count)
        {
            if (components[at++] is CameraEffect { Enabled: true, IsDestroyed: false } effect)
            {
                return effect;
            }
        }

        return null;
    }

    private void DrawOverlays()
    {
        // An overlay may add or remove overlays while it draws.
        foreach ((IOverlay overlay, _) in _overlays)
        {
            _overlaysToDraw.Add(overlay);
        }

        foreach (IOverlay overlay in _overlaysToDraw)
        {
            try
            {
                overlay.Draw(List);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _overlaysToDraw.Clear();
    }

    private void ReportVisibility()
    {
        foreach (Renderer? renderer in CollectionsMarshal.AsSpan(_renderers))
        {
            if (renderer is null)
            {
                continue;
            }

            if (renderer.IsSeen != renderer.IsVisible)
            {
                _changed.Add(renderer);
            }

            renderer.IsSeen = false;
        }

        foreach (Renderer renderer in _changed)
        {
            renderer.SetVisible(renderer.IsRegistered && !renderer.IsVisible);
        }

        _changed.Clear();
    }
}
