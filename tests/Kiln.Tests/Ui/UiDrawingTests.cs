/*
 * Tests what the interface hands to the renderer: draw calls, clipping, order and allocations, for
 * screen panels, panels in the world, wrapped scene objects and overlays. Show builds a package
 * from JSON members and returns its Main component; after a Step, Drawn holds the last frame's
 * batches and vertices. Several tests also touch what is drawn, because picking has to agree with
 * the picture.
 */
using Kiln.Ui;

namespace Kiln.Tests;

public sealed class UiDrawingTests : UiTest
{
    /// <summary>
    /// A fragment without outer braces, to be joined with a "Main" member. On its own it takes two
    /// draw calls, one for the frame and one for the text.
    /// </summary>
    private const string Plate = """
        "Plate": { "type": "button", "size": [100, 30], "background": "frame", "children": [{ "text": "Keep", "at": [4, 2] }] }
        """;

    [Fact]
    public void AListIsClippedBatchedAndFreeOfAllocation()
    {
        UiList list = Show(Plate + """, "Main": { "children": [{ "name": "L", "list": "Plate", "at": 50, "size": 100 }] } """)
            .Child<UiList>("L")!;
        list.ItemCount = 50;
        // Rows are 30 high, so this stops in the middle of the second one and the edges of the
        // list cut through rows.
        list.Scroll = 45;
        InputFeed.Current.Move(PointerRouter.FromTop(new Vector2(70, 70)));
        // The first frames may allocate while buffers fill; only the ten after them are measured.
        Step(3);
        Assert.Equal(0, Allocations.Of(() => Step(10)));
        Assert.Equal(3, Drawn.DrawCalls);
        // The list spans 50 to 150 from the top. The vertices themselves are trimmed to it, with a
        // little room for rounding.
        Assert.All(Drawn.Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.Y, 49.99f, 150.01f));
    }

    [Fact]
    public void BatchingNeverLiftsATextOverWhatCoversIt()
    {
        Show(Plate + """, "Main": { "children": [{ "use": "Plate" }, { "use": "Plate", "at": [10, 0] }] } """);
        Step();
        // The second plate covers part of the first one's text, so frame, text, frame, text must
        // stay in this order. Two calls would draw the lower text on top.
        Assert.Equal(4, Drawn.DrawCalls);
    }

    [Fact]
    public void AWorldPanelIsBatchedClickedThroughAPerspectiveCameraAndGoesWithItsObject()
    {
        Show(Plate + """, "Main": {} """);
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag, Position = new(0, 6, -10), EulerAngles = new(30, 0, 0) };
        Camera camera = eye.Add<Camera>();
        UiPanel panel = new SceneObject("Hud").Add(new UiPanel { WorldSpace = true });
        var pool = new UiPool(panel.Node);
        List<int> clicked = [];
        for (int i = 0; i < 4; i++)
        {
            // Each listener needs its own copy, since the loop variable would be 4 for all of them
            // by the time of the click.
            int index = i;
            UiComponent plate = pool.Take("ui://P/Plate")!;
            panel.Container.AddChild(plate).Clicked.Add(() => clicked.Add(index));
            (plate.Node.Position, plate.Node.LocalScale) = (new Vector3(i * 2, 0, i), new Vector3(0.01f));
        }

        // At a scale of 0.01 plate 2 is 1 wide and 0.3 high, and reaches down from (4, 0, 2). The
        // point lies just inside its far lower corner, where an error in perspective would miss
        // it.
        Vector3 pixel = camera.WorldToScreen(new Vector3(4.9f, -0.25f, 2));
        Drag(PointerRouter.FromTop(new Vector2(pixel.X, pixel.Y)));
        Assert.Equal([2], clicked);
        Assert.Equal(2, Drawn.DrawCalls);

        UiObject first = panel.Container.ChildAt(0);
        panel.Node.Destroy();
        Step(2);
        Assert.True(first.IsDisposed);
        Assert.False(Root.IsTouchOnUi);
    }

    [Fact]
    public void AScreenPanelShowsWhileItsObjectIsActive()
    {
        Show(Plate + """, "Main": {} """);
        var node = new SceneObject("Talk");
        UiComponent content = node.Add(new UiPanel { Url = "ui://P/Plate" }).Content!;
        // The text inside does not take the touch; the component itself is picked.
        Assert.Same(content, Root.PickAt(CentreOf(content)));
        node.Active = false;
        // Showing and hiding act at once, without a frame in between.
        Assert.False(content.IsShown);
        node.Active = true;
        Assert.True(content.IsShown);
    }

    /// <summary>
    /// Masked, the effect is clipped to the width of Main, 100; otherwise it may use the whole
    /// screen, 1280.
    /// </summary>
    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 1280)]
    public void AWrappedObjectIsDrawnInTheUisOrderAndDestroyedWithItsGraph(bool masked, int clipWidth)
    {
        UiComponent main = Show("""
            "Main": { "size": 100, "clip": true, "children": [
              { "image": "plain" }, { "name": "G", "type": "graph", "at": 50 }, { "image": "plain", "at": [0, 80] } ] }
            """);
        var texture = new PixelTexture(100, 100);
        var effect = new SceneObject("Effect") { LocalScale = new Vector3(20), LocalPosition = new Vector3(0, 5, 0) };
        effect.Add<SpriteRenderer>().Sprite = new Sprite(texture, new Rect(0, 0, 100, 100), new Vector2(0.5f));
        main.Child<UiGraph>("G")!.Wrapper = new UiSceneWrapper(effect) { Masked = masked };
        Step();
        // The two plain images share a texture but cannot share a call, because the effect is
        // drawn between them.
        Assert.Equal(3, Drawn.DrawCalls);
        Assert.Equal((texture, clipWidth), (Drawn.Batches[1].Texture, Drawn.Batches[1].Clip.Width));

        main.Dispose();
        Step();
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void AnOverlayButtonIsDrawnAndClicked()
    {
        // Read only for the effect of reading it; the value is not needed.
        _ = Root;
        Debugging debugging = new SceneObject("Debugging").Add<Debugging>();
        Drag(new Vector2(20, 20));
        // This press begins outside the button and ends on it, which must not count as a click.
        Drag(new Vector2(200, 20), new Vector2(20, 20));
        Assert.Equal(1, debugging.Clicks);
        Assert.NotEqual(0, Drawn.DrawCalls);
    }

    private sealed class Debugging : Component
    {
        public int Clicks { get; private set; }

        protected override void DrawOverlay() => Clicks += Overlay.Button(new Rect(0, 0, 100, 50), "Go") ? 1 : 0;
    }
}
