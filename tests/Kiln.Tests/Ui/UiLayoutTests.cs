/*
 * Checks where UI objects end up and how large they get: anchors and fills against a parent, rows
 * and columns, letters in a text box, controller pages and pooled lists. Apart from one test that
 * makes its box in code, each shows a "Main" component built from JSON, changes a size, a text, a
 * page or an item count, and compares exact numbers. An unsized picture counts as 20 x 10, the
 * size of "plain". A change of screen is read after a frame; the other changes are read at once.
 */
using Kiln.Ui;

namespace Kiln.Tests;

public sealed class UiLayoutTests : UiTest
{
    /// <summary>
    /// Offsets run inward from the anchored edge: 400 - 20 - 10 = 370 and 200 - 10 - 20 = 170. With
    /// pivotAsAnchor the position is that of the pivot, so the centred child reports 200, 100 and
    /// not 190, 95. The four fills are left, top, right and bottom, so the width is 400 - 1 - 3 =
    /// 396. A width alone keeps the picture's proportions: 40 gives a height of 20.
    /// </summary>
    [Theory]
    [InlineData(""" "anchor": "bottom-right", "at": [10, 20] """, 370, 170, 20, 10)]
    [InlineData(""" "anchor": "center", "at": [5, 0] """, 195, 95, 20, 10)]
    [InlineData(""" "anchor": "center", "pivot": "center", "pivotAsAnchor": true """, 200, 100, 20, 10)]
    [InlineData(""" "fill": [1, 2, 3, 4] """, 1, 2, 396, 194)]
    [InlineData(""" "fillX": 10, "height": 30, "anchor": "bottom" """, 10, 170, 380, 30)]
    [InlineData(""" "width": 40 """, 0, 0, 40, 20)]
    public void AChildKeepsItsRelationWhenTheParentShrinksAwayAndGrows(string keys, float x, float y, float width, float height)
    {
        UiComponent main = Show($$""" "Main": { "size": 100, "children": [{ "image": "plain", {{keys}} }] } """);
        // A parent of 1 x 1 is smaller than the margins, as 1 - 1 - 3 is below zero. The relation
        // has to survive that, so that growing again gives the same numbers as if the parent had
        // never shrunk.
        main.SetSize(1, 1);
        main.SetSize(400, 200);
        Assert.Equal(new Rect(x, y, width, height), RectOf(main.ChildAt(0)));
    }

    [Fact]
    public void TheRootMatchesTheDesignHeightAndCarriesFilledChildrenAlong()
    {
        UiComponent main = Show(""" "Main": { "fill": 0, "children": [{ "image": "plain", "anchor": "bottom-right" }] } """);
        Screen.SetResolution(2880, 1440);
        Step();
        // A height of 1440 pixels over 720 units is a scale of 2. The child's corner is at (1420,
        // 710) in units, hence (2840, 1420) in pixels, and a point 10 pixels further in is 5 units
        // inside the child.
        Assert.Equal(new Vector2(1440, 720), main.Size);
        Assert.Equal(new Vector2(2840, 1420), main.ChildAt(0).LocalToGlobal(Vector2.Zero));
        Assert.True(Vector2.Distance(new Vector2(5, 5), main.ChildAt(0).GlobalToLocal(new Vector2(2850, 1430))) < 0.01f);
    }

    [Fact]
    public void RowsShareTheirRoomAndColumnsFollowTheirText()
    {
        UiComponent main = Show("""
            "Main": { "layout": "column", "width": 200, "align": "stretch", "padding": 10, "gap": 5, "children": [
              { "name": "Back", "image": "frame", "fill": 0 },
              { "name": "Txt", "text": "Short" },
              { "name": "Row", "layout": "row", "gap": 4, "children": [
                { "name": "Icon", "image": "plain" }, { "name": "Rest", "rect": "#ffffff", "height": 10, "grow": true } ] } ] }
            """);
        // The padding leaves 200 - 20 = 180 for the row. The icon takes 20 and the gap 4, so the
        // growing child starts at 24 and gets 156.
        Assert.Equal(new Rect(24, 0, 156, 10), RectOf(main.Child("Rest")!));
        float oneLine = main.Height;

        main.Child("Txt")!.Text = "A good deal more than fits on one line";
        main.Child("Icon")!.Visible = false;
        Assert.True(main.Height > oneLine);
        Assert.Equal(main.Size, main.Child("Back")!.Size);
        // Below the row's top lie its own height of 10 and the bottom padding of 10, so it moves
        // down as the text wraps.
        Assert.Equal(main.Height - 20, main.Child("Row")!.Y, 0.01f);
        // A hidden child gives up its gap as well as its width, which leaves the whole 180.
        Assert.Equal(new Rect(0, 0, 180, 10), RectOf(main.Child("Rest")!));
    }

    [Fact]
    public void ATextsLettersLieWhereItsBoxAlignsAndShrinksThem()
    {
        UiComponent main = Show("""
            "Main": { "children": [
              { "name": "Centred", "text": "Short", "align": "center", "size": [200, 40] },
              { "name": "Long", "text": "Overflowing", "singleLine": true, "size": [60, 20] },
              { "name": "Empty", "text": "" } ] }
            """);
        Rect centred = main.Child<UiText>("Centred")!.InkBounds;
        Assert.InRange(centred.Center.X, 99, 101);
        Assert.InRange(centred.Width, 20, 120);
        Rect shrunk = main.Child<UiText>("Long")!.InkBounds;
        // The upper bounds show that the letters were shrunk into the 60 wide box, and the lower
        // bound of 40 that they still use most of it. The 2 units on each side allow for ink past
        // the box.
        Assert.True(shrunk.X > -2 && shrunk.XMax < 62 && shrunk.Width > 40, $"the letters lie at {shrunk}");
        Assert.Equal(default, main.Child<UiText>("Empty")!.InkBounds);
    }

    [Fact]
    public void PagesHideAndChangeChildrenAndPutBackWhatCodeHadSet()
    {
        UiComponent main = Show("""
            "Main": { "controllers": { "C": ["a", "b", "c"] }, "children": [
              { "name": "Txt", "text": "", "when": { "C": ["a", 1] },
                "pages": { "C": { "b": { "at": [50, 0], "alpha": 0.5 } } } } ] }
            """);
        UiObject text = main.Child("Txt")!;
        UiController controller = main.Controller("C")!;
        // Set from code on page "a", this is the value that has to return once page "b" no longer
        // overrides X with 50.
        text.X = 7;
        controller.PageName = "b";
        Assert.Equal((50, 0.5f, true), (text.X, text.Alpha, text.IsShown));
        controller.Page = 2;
        // "when" names page "a" and index 1, which is "b", so page 2 hides the text. That shows in
        // IsShown only: Visible stays as code left it.
        Assert.Equal((7, 1, false, true), (text.X, text.Alpha, text.IsShown, text.Visible));
        Assert.Throws<ArgumentOutOfRangeException>(() => controller.Page = 3);
    }

    [Fact]
    public void ALayoutThatWasTurnedOffLeavesTheChildrenWhereTheyAre()
    {
        var box = new UiComponent { Layout = UiLayout.Row };
        box.Layout = UiLayout.None;
        UiObject child = box.AddChild(new UiGraph { Size = new Vector2(10), Position = new Vector2(30, 40) });
        Assert.Equal(new Vector2(30, 40), child.Position);
    }

    [Fact]
    public void AListReusesItsItemsAndResizesToFitThem()
    {
        UiList list = Show("""
            "Item": { "size": [10, 30] }, "Main": { "children": [{ "name": "L", "list": "Item", "size": 100, "gap": 2 }] }
            """).Child<UiList>("L")!;
        UiComponent first = list.AddFromPool();
        list.ReturnAllToPool();
        list.ItemCount = 2;
        Assert.Same(first, list.ChildAt(0));
        list.ResizeToFit(3);
        // There are only two items, so fitting three gives 30 + 2 + 30 = 62 and not 94.
        Assert.Equal(62, list.Height);
    }
}
