/*
 * Checks what a frame records in the DrawList: the order of quads, their batches, passes, clips
 * and masks. A test sets up sprites with Place, runs a Step, and reads the list through List or
 * Drawn. The class is itself an overlay: a test that draws by hand stores a delegate in _overlay
 * and registers the instance, and the list is then filled during the Step. Sprites sit at distinct
 * x positions where a test has to tell them apart in Drawn.
 */
namespace Kiln.Tests;

public sealed class DrawingTests : EngineTest, IOverlay
{
    private readonly Sprite _sprite = new(new PixelTexture(100, 100));
    private readonly Camera _camera = new() { Orthographic = true };
    private Action<DrawList>? _overlay;

    public DrawingTests() => new SceneObject("camera") { Position = new Vector3(0, 0, -10) }.Add(_camera);

    private static DrawList List => RenderService.Current.List;

    /// <summary>The x of the middle of each quad, in draw order.</summary>
    private static float[] Drawn =>
        [.. List.Vertices.ToArray().Chunk(4).Select(quad => quad.Average(corner => corner.Position.X))];

    [Fact]
    public void OrderIsLayerThenOrderThenDepthThenAge()
    {
        (string Layer, int Order, float Z)[] backToFront =
            [("no such layer", int.MaxValue, 0), ("0", 0, 0), ("2", int.MinValue, 0), ("2", 0, 1), ("2", 0, -1), ("11", -5, 0)];
        // Created out of order, so that age alone cannot produce the expected result.
        foreach (int i in (int[])[3, 5, 0, 4, 2, 1])
        {
            SpriteRenderer renderer = Place(i, z: backToFront[i].Z);
            (renderer.SortingLayer, renderer.SortingOrder) = (backToFront[i].Layer, backToFront[i].Order);
        }

        // Equal to entry 5 in layer, order and depth, so only its later creation puts it in front.
        SpriteRenderer younger = Place(6);
        (younger.SortingLayer, younger.SortingOrder) = ("11", -5);
        Step();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Drawn);
    }

    [Fact]
    public void TintsShareABatchButOtherValuesAndTexturesSplitIt()
    {
        var filter = new Material(BuiltInShaders.ColorFilter);
        SpriteRenderer[] row = [Place(0), Place(1), Place(2), Place(3)];
        Array.ForEach(row, renderer => renderer.Material = filter);
        row[0].OwnMaterial.Color = new Color(0, 1, 0);
        row[1].Overrides.SetColor("_Color", new Color(2, 1, 1));
        Step();
        Assert.Equal(1, List.DrawCalls);
        // Vertices 0, 4 and 8 are the first corners of three quads. The tints sit in the vertices,
        // which is why they need no batch of their own.
        Assert.Equal([0, 2, 1], new[] { List.Vertices[0].Color.R, List.Vertices[4].Color.R, List.Vertices[8].Color.R });
        // OwnMaterial gave the first renderer a material of its own, so the shared one keeps its
        // colour.
        Assert.Equal(Color.White, filter.Color);

        row[2].Overrides.SetFloat("_Brightness", 0.5f);
        row[3].Sprite = new Sprite(new PixelTexture(100, 100));
        Step();
        // The first two sprites still share a batch; the third splits off by its brightness, the
        // fourth by its texture.
        Assert.Equal([0, 0.5f, 0], List.Batches.ToArray().Select(batch => List.Values[batch.FirstValue].Numbers.X));
    }

    [Fact]
    public void CullingTellsEvenDisabledComponentsOnceEachWay()
    {
        SpriteRenderer renderer = Place(9.5f);
        Watcher watcher = renderer.Node.Add(new Watcher { Enabled = false });
        // Two steps after most changes, so that a notice repeated in the second frame would show
        // up in Seen.
        Step(2);
        Assert.Empty(Drawn);

        // Doubling the size brings the sprite's edge into view, and the negative x checks that a
        // mirrored one is not culled.
        renderer.Node.LocalScale = new Vector3(-2, 2, 0);
        Step(2);
        _camera.LayerMask = ~1;
        Step(2);
        _camera.LayerMask = 1;
        Step();
        renderer.Node.Active = false;
        Step();
        Assert.Equal([true, false, true, false], watcher.Seen);
    }

    [Fact]
    public void AnEmbeddedObjectLeavesTheCamerasForTheOverlaysOrderAndClip()
    {
        using var embedded = new EmbeddedObject { Root = new SceneObject("effect") };
        Place(1).Node.SetParent(embedded.Root, true);
        RenderService.Current.AddOverlay(this);
        _overlay = list =>
        {
            list.BeginScreenPass(Screen.Size / 2);
            list.PushClip(new Rect(10, 10, 100, 50), Matrix4x4.Identity);
            embedded.Draw(list, Matrix4x4.CreateScale(100));
            list.PopClip();
            list.AddQuad(new Rect(0, 0, 4, 4), default, list.Use(null));
        };
        Step();
        // The embedded sprite keeps its x of 1 although it is drawn at a scale of 100, so the
        // scale is not in the vertices. The quad from 0 to 4 has its middle at 2.
        Assert.Equal([1, 2], Drawn);
        Assert.Equal(0, List.Passes[0].BatchCount);
        // The pass is half the screen's size, so each unit is 2 pixels. The clip ends 120 pixels
        // from the top, and counted from the bottom it starts at 720 - 120 = 600.
        Assert.Equal(new PixelBox(20, 600, 200, 100), List.Batches[0].Clip);

        // Once disposed of, the embedding no longer keeps the sprite from the camera. The using
        // statement disposes a second time when the test ends.
        embedded.Dispose();
        Step();
        Assert.Equal(1, List.Passes[0].BatchCount);
    }

    [Fact]
    public void ATurnedClipNestsInsideAMasksPictureButIsRefusedInsideItsGeometry()
    {
        Matrix4x4 turned = Matrix4x4.CreateRotationZ(0.5f);
        var seen = new List<Exception>();
        RenderService.Current.AddOverlay(this);
        _overlay = list =>
        {
            list.BeginScreenPass(Screen.Size);
            list.PushClip(new Rect(0, 0, 100, 100), turned);
            list.PushClip(new Rect(10, 10, 50, 50), turned);
            list.AddQuad(new Rect(0, 0, 4, 4), default, list.Use(null));
            list.PopClip();
            list.PopClip();

            list.BeginMask();
            list.PushClip(new Rect(0, 0, 100, 100), Matrix4x4.Identity);
            // Recorded here and checked after the step. The refused clip leaves nothing to pop, so
            // a single PopClip follows for the straight one.
            seen.Add(Record.Exception(() => list.PushClip(new Rect(0, 0, 100, 100), turned))!);
            list.AddQuad(new Rect(0, 0, 4, 4), default, list.Use(null));
            list.PopClip();
            list.EndMask();
            list.PopMask();
        };
        Step();
        Assert.IsType<InvalidOperationException>(Assert.Single(seen));
        // Each turned clip adds to the mask at the depth it finds and removes itself one deeper,
        // so the quad between them is drawn at depth 2. The straight clip needs no batch.
        Assert.Equal(
            [(MaskAction.Add, 0), (MaskAction.Add, 1), (MaskAction.None, 2), (MaskAction.Remove, 2), (MaskAction.Remove, 1),
                (MaskAction.Add, 0), (MaskAction.Remove, 1)],
            List.Batches.ToArray().Select(batch => (batch.MaskAction, batch.MaskDepth)));
    }

    [Fact]
    public void ARenderByHandComesFirstAndKeepsTheKeywordsOfItsMoment()
    {
        Place(0).Material = new Material(new Shader("grab", "#ifdef OFF\n#endif\nvec4 shade() { return color; }"));
        var target = new RenderTarget(32, 18);
        // The posted action runs within the step, ahead of the camera's regular render. Target and
        // keyword are put back at once, so the first pass must have kept the values it was
        // recorded with.
        Engine.Current.Post(() =>
        {
            Shading.SetKeyword("OFF", true);
            _camera.Target = target;
            _camera.Render();
            _camera.Target = null;
            Shading.SetKeyword("OFF", false);
        });
        Step();
        Assert.Equal([target, null], List.Passes.ToArray().Select(pass => pass.Target));
        Assert.Equal([1u, 0u], List.Batches.ToArray().Select(batch => batch.Variant));
    }

    [Fact]
    public void EveryEnabledEffectOfACameraAppliesInTurn()
    {
        Place(0);
        _camera.Viewport = new Rect(0.5f, 0, 0.5f, 1);
        Relay first = _camera.Node.Add<Relay>(), off = _camera.Node.Add(new Relay { Enabled = false });
        Relay last = _camera.Node.Add<Relay>();
        Step();
        // Intermediate pictures are as large as the viewport but start at 0, 0; only the last pass
        // uses the viewport's place on the screen.
        PixelBox viewport = _camera.PixelViewport, whole = viewport with { X = 0, Y = 0 };
        Assert.Equal(
            [(first.Picture, whole), (last.Picture, whole), (null, viewport)],
            List.Passes.ToArray().Select(pass => (pass.Target, pass.Viewport)));
        // The first effect writes into the picture that the last one reads, and the disabled one
        // between them takes no part.
        Assert.Equal([(first.Picture, last.Picture), (last.Picture, null)], [.. first.Applied, .. last.Applied]);
        Assert.Empty(off.Applied);
    }

    [Fact]
    public void AMeshWithMissingVerticesIsLeftOutAndOwnMeshesAreNotShared()
    {
        MeshRenderer first = new SceneObject("quad").Add(new MeshRenderer { Mesh = Mesh.Quad() });
        // Read for its side effect: it gives the renderer its own mesh before the copy is made.
        _ = first.OwnMesh;
        first.Node.Copy().Get<MeshRenderer>()!.OwnMesh.Vertices = [Vector3.Zero];
        Step();
        // Six indices are the intact quad alone. Had the copy shared its mesh, the cut to one
        // vertex would have spoiled both.
        Assert.Equal(6, List.Indices.Length);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var filter = new Material(BuiltInShaders.ColorFilter);
        for (int i = 0; i < 100; i++)
        {
            // Seven depths and alternating materials keep sorting and batching busy in the
            // measured frames.
            Place(0, z: i % 7).Material = i % 2 == 0 ? filter : null;
        }

        Step(3);
        Assert.Equal(0, Allocations.Of(() => Step(10)));
    }

    /// <summary>
    /// Each source breaks one rule: it lacks shade, or it declares a uniform named _M or _Color.
    /// The message must name the culprit.
    /// </summary>
    [Theory]
    [InlineData("void main() {}", "shade")]
    [InlineData("uniform mat4 _M; vec4 shade() {}", "_M")]
    [InlineData("uniform vec4 _Color; vec4 shade() {}", "_Color")]
    public void AShaderThatCannotWorkIsRefused(string source, string named) =>
        Assert.Contains(named, Assert.Throws<FormatException>(() => new Shader("bad", source)).Message);

    [Fact]
    public void AShaderThatTestsMoreKeywordsThanAVariantHoldsIsRefused()
    {
        static string Testing(int keywords) =>
            string.Concat(Enumerable.Range(0, keywords).Select(i => $"#ifdef K{i}\n#endif\n")) + "vec4 shade() { return color; }";

        Assert.Equal(Shader.MaxKeywords, new Shader("full", Testing(Shader.MaxKeywords)).Keywords.Length);
        // The 33 is written out, so raising MaxKeywords to 33 or more would break this line.
        Assert.Contains("33 keywords", Assert.Throws<FormatException>(() => new Shader("over", Testing(33))).Message);
    }

    void IOverlay.Draw(DrawList list) => _overlay?.Invoke(list);

    private SpriteRenderer Place(float x, float z = 0) =>
        new SceneObject("sprite") { Position = new Vector3(x, 0, z) }.Add(new SpriteRenderer { Sprite = _sprite });

    /// <summary>Copies its picture on, and notes where from and to.</summary>
    private sealed class Relay : CameraEffect
    {
        public List<(RenderTarget From, RenderTarget? To)> Applied { get; } = [];

        /// <summary>
        /// Null until the effect has been applied once, so it can be read only after a Step.
        /// </summary>
        public RenderTarget? Picture => Applied.Count > 0 ? Applied[0].From : null;

        protected internal override void Apply(DrawList list, RenderTarget picture, RenderTarget? target, PixelBox viewport)
        {
            Applied.Add((picture, target));
            list.Blit(picture, target, viewport);
        }
    }

    private sealed class Watcher : Component
    {
        public List<bool> Seen { get; } = [];

        protected override void BecameVisible() => Seen.Add(true);

        protected override void BecameInvisible() => Seen.Add(false);
    }
}
