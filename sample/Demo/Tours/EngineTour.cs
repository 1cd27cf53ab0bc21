/*
 * Starts the engine alone, loads a scene from its bundles and checks drawing, picking and the
 * touch camera. LoadVillage sets the two camera fields that Pick and Steer read, so it has to run
 * before them. CheckDrawing counts draw calls before Pick tints a building, and Steer comes last
 * because it moves and zooms the view. Within Steer, too, each gesture starts from where the one
 * before it left the camera.
 */
using Marchlands;
using QuickKiln;

namespace Sample.Demo;

/// <summary>Kiln without the client: a village from real bundles is drawn, dragged, zoomed and picked.</summary>
internal sealed class EngineTour : Tour
{
    private const string SceneName = "village";
    /// <summary>
    /// A mask with bit 8 alone set (256), so the ray tests layer 8 and no other.
    /// </summary>
    private const int PickableLayers = 1 << 8;

    private static readonly Color Highlight = new(1.3f, 1.22f, 0.95f);

    /// <summary>
    /// Both fields are null until the scene has been let in at the end of LoadVillage.
    /// </summary>
    private Camera _camera = null!;
    private TouchCamera _control = null!;

    protected override void Play()
    {
        StartEngine();
        LoadVillage();
        CheckDrawing();
        Pick();
        Steer();
    }

    /// <summary>
    /// Throws with the path, so a renamed node is reported by name and not as a null reference
    /// later.
    /// </summary>
    private static SceneObject Node(string path) => Scenes.Find(path) ?? throw new DriverException($"There is no {path}.");

    /// <summary>
    /// Turns a bundle's name into its file: the version file is read and resolved into a table, and
    /// the MD5 of the name's entry is the file name. This is repeated at each call.
    /// </summary>
    private static Bundle Open(string name)
    {
        string folder = BundleUtility.PackageAssetBundlePath;
        var table = BundleUpdate.StreamingAssetInfos;
        byte[] version = File.ReadAllBytes(DevicePaths.Resolve($"{folder}/{BundleUtility.VersionFileName}"));
        // The table is passed by reference and may be replaced here, so the lookup has to follow
        // this call.
        BundleUtility.ResolveVersionData(false, version, ref table, out _, out _);
        return Bundle.Open($"{folder}/{table[name].MD5}") ?? throw new DriverException($"The bundle {name} does not open.");
    }

    private void LoadVillage()
    {
        Step("load the scene from its bundle and those that it depends on");
        string[] needed = Open("Android").Load<BundleManifest>("AssetBundleManifest")!.AllDependenciesOf(SceneName);
        Expect(needed.Contains("image/village") && needed.Contains("mesh/tower"), "the scene depends on its atlas and its mesh");
        // The scene's own bundle is put last, so the ones that it needs are open before it.
        Array.ForEach([.. needed, SceneName], name => Open(name));

        SceneLoad load = Scenes.LoadAsync(SceneName, SceneMode.Additive)!;
        // Holds the finished load at ReadyProgress. Were activation allowed from the start, there
        // would be no moment to check that nothing of the scene shows yet.
        load.AllowActivation = false;
        WaitUntil("the scene is ready", () => load.Progress == SceneLoad.ReadyProgress);
        Expect(Camera.Main is null, "nothing of the scene is there before it is let in");
        load.AllowActivation = true;
        WaitUntil("the scene is in", () => load.IsDone);
        _camera = Camera.Main!;
        _control = _camera.Node.Get<TouchCamera>()!;
    }

    private void CheckDrawing()
    {
        Step("see sprites on three sorting layers and a shaded mesh, in a few draw calls");
        Shot("village");
        DrawList list = RenderService.Current.List;
        Expect(list.Batches[0].Texture == Node("Ground").Get<SpriteRenderer>()!.Sprite!.Texture, "the ground is drawn first");
        Expect(list.Batches.ToArray().Any(batch => batch.Shader.Name == BuiltInShaders.Shaded), "the tower is shaded");
        // The shaded tower stands between sprites, which splits them into those drawn before it
        // and those drawn after it; that makes two calls of what might be one.
        ExpectEqual(5, list.DrawCalls, "the number of draw calls (ground, shadow, sprites behind the tower, tower, the rest)");
    }

    private void Pick()
    {
        Step("tap a building");
        SceneObject? tapped = null;
        // Notes the node and tints its renderer in one expression. The handler stays subscribed
        // after this method.
        _control.Tapped += hit => (tapped = hit.Node).Get<Renderer>()!.Overrides.SetColor(Shader.MainColor, Highlight);
        // The miss has to come first: nothing sets tapped back to null after a hit.
        TapWorld(new Vector3(-3, -1.5f, 0));
        Expect(tapped is null, "a tap on the road picks nothing");
        SceneObject tavern = Node("Buildings/tavern");
        TapWorld(tavern.Position);
        ExpectEqual(tavern, tapped, "the tapped building");

        Step("point at the knight and at the tower");
        foreach (SceneObject target in (SceneObject[])[Node("People/knight"), Node("Tower/mesh")])
        {
            // The collider's centre is local to the node, so it goes to world space and then to
            // the screen, where the pointer is put.
            Hover(_camera.WorldToScreen(target.ToWorldPoint(target.Get<BoxCollider>()!.Center)).XY());
            RayHit? hit = Picking.Raycast(_camera.ScreenRay(Input.Pointer), 150, PickableLayers);
            ExpectEqual(target, hit?.Node, "what the ray hits");
        }

        Shot("picked");
    }

    private void Steer()
    {
        Step("zoom in with the wheel");
        Renderer windmill = Node("Buildings/windmill").Get<Renderer>()!;
        // Gives meaning to the later check that the windmill is out of view.
        Expect(windmill.IsVisible, "the windmill is in view");
        Hover(ScreenCentre);
        Scroll(10);
        ExpectEqual(_control.MinZoom, _camera.FieldOfView, "the field of view");

        Step("drag the ground");
        SceneObject market = Node("Buildings/market");
        // Measured after the zoom, which has changed where the market appears on the screen.
        Vector2 from = _camera.WorldToScreen(market.Position).XY(), to = new(420, 170);
        Drag(from, to);
        Expect(Vector2.Distance(to, _camera.WorldToScreen(market.Position).XY()) < 2, "the ground has stayed under the finger");
        Expect(!windmill.IsVisible, "the windmill is out of view");
        Shot("close");

        Step("fling it to its edge");
        // 350 pixels in 0.1 seconds is 3500 a second, let go while moving. The pull to the left
        // sends the view to the right, hence BoundaryMax.X below.
        Drag(new Vector2(1100, 360), new Vector2(750, 360), seconds: 0.1f, fling: true);
        Expect(_control.IsGliding, "the camera glides on");
        WaitUntil("the camera rests", () => !_control.IsGliding);
        // The far corner of the view, followed down to the ground plane at Z = 0, is where the
        // visible ground ends.
        _camera.ViewportRay(Vector2.One).TryHit(new Plane(Vector3.UnitZ, 0), out Vector3 corner);
        Expect(MathF.Abs(corner.X - _control.BoundaryMax.X) < 0.01f, "the view ends at the boundary");

        Step("pinch out with two fingers");
        // One finger rests 300 pixels left of the centre while the other moves from 300 right to
        // 100 left. The gap shrinks from 600 to 200 pixels, which widens the view.
        Touch(ScreenCentre - new Vector2(300, 0), finger: 1);
        Drag(ScreenCentre + new Vector2(300, 0), ScreenCentre - new Vector2(100, 0));
        Lift(finger: 1);
        ExpectEqual(_control.MaxZoom, _camera.FieldOfView, "the field of view");
        Shot("far");
    }
}
