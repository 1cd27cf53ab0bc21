/*
 * Checks what a UI package does with its JSON: mistakes are reported with their place, and sound
 * components are built with their names, pictures, translations and extensions. The mistake test
 * hands its file straight to BuildEverything, while the others add the package "P" and show
 * "Main". Extended and TwinLoader are hooked in through UiFactory before the build, and record
 * what the library calls and when.
 */
using Kiln.Ui;

namespace Kiln.Tests;

public sealed class UiPackageTests : UiTest
{
    /// <summary>
    /// The first value is the whole definition of "Main", the second a part of the message. A
    /// controller given as 2 has the pages 0 and 1, which is why page "2" is unknown.
    /// </summary>
    [Theory]
    [InlineData("""{ "sise": 4 }""", "Main.sise: a node of type component has no such key")]
    [InlineData("""{ "children": [{ "name": "A", "text": "", "fontSize": "big" }] }""",
        "Main.children[A].fontSize: expected a number")]
    [InlineData("""{ "children": [{ "image": "nope" }] }""", "no picture \"nope\"")]
    [InlineData("""{ "children": [{ "image": "plain", "text": "" }] }""", "cannot be both")]
    [InlineData("""{ "children": [{ "use": "Main" }] }""", "would contain itself")]
    [InlineData("""{ "children": [{ "name": "A" }, { "name": "A" }] }""", "same name")]
    [InlineData("""{ "children": [{ "when": { "C": 0 } }] }""", "no controller \"C\"")]
    [InlineData("""{ "controllers": { "C": 2 }, "children": [{ "when": { "C": 2 } }] }""", "no page \"2\"")]
    [InlineData("""{ "controllers": { "C": 2 }, "pages": { "C": { "1": { "fill": 0 } } } }""", "cannot change with a page")]
    [InlineData("""{ "set": { "A": { "alpha": 0 } } }""", "no such child")]
    [InlineData("""{ "transitions": { "t": [{ "target": "A", "animate": "alpha", "to": 1 }] } }""", "no child \"A\"")]
    [InlineData("""{ "transitions": { "t": [{ "animate": "color", "to": "#ffffff" }] } }""", "has no Color")]
    [InlineData("""{ "anchor": "middle" }""", "expected one of topLeft")]
    [InlineData("""{ "style": "loop" }""", "includes itself")]
    [InlineData("""{ "text": "" }""", "lone image or text")]
    [InlineData("5", "expected an object")]
    public void AMistakeIsReportedWithItsPlace(string main, string expected)
    {
        // The style that includes itself is in the file for every case, yet only the case that
        // uses it expects to hear of it. The other mistakes must not be hidden behind it.
        UiPackageFile file =
            PackageFile($$"""{ "styles": { "loop": { "style": "loop" } }, "components": { "Main": {{main}} } }""");
        Assert.Contains(expected, Assert.Throws<UiPackageException>(() => UiPackage.BuildEverything(file)).Message);
    }

    [Fact]
    public void ObjectsOutliveTheirPackageAndTakeItsTexturesWithThem()
    {
        UiComponent main = Show("""
            "Item": { "size": 10 },
            "Main": { "children": [{ "name": "Picture", "image": "plain" }, { "name": "List", "list": "Item" }] }
            """);
        Assert.Equal(["Item", "Main", "frame", "plain"], UiPackage.FindByName("P")!.Items.Select(item => item.Name));
        Texture page = main.Child<UiImage>("Picture")!.Texture!.Texture!;

        // From here the package can't be found by name, but what it built goes on working: the
        // list still makes its items and the picture is still drawn with the same texture.
        UiPackage.Remove("P");
        main.Child<UiList>("List")!.ItemCount = 2;
        Step();
        Assert.Null(UiPackage.Create("P", "Main"));
        Assert.Equal(page, Drawn.Batches[0].Texture);

        main.Dispose();
        Step();
        // With the package gone, the shown component was what kept the texture alive, so disposing
        // it must let the texture go.
        Assert.False(page.IsAlive());
    }

    [Fact]
    public void ChildrenAreFoundThroughTheItemsOwnContainersOnly()
    {
        UiComponent main = Show("""
            "Box": { "children": [{ "name": "Inner", "text": "box" }] },
            "Main": { "children": [
              { "name": "Box", "use": "Box", "set": { "Inner": { "text": "changed" } },
                "children": [{ "name": "Added", "text": "" }] },
              { "type": "group", "children": [{ "layout": "row", "children": [{ "name": "Deep", "text": "" }] }] } ] }
            """);
        // Containers without a name, here a group and a row, are looked through, and so are
        // children that "Main" itself adds to the used "Box".
        Assert.NotNull(main.Child("Deep"));
        Assert.NotNull(main.Child("Added"));
        // What belongs to the other item "Box" stays hidden from a plain name and needs the path
        // "Box.Inner". A child of another type than the one asked for gives null too, not an
        // exception.
        Assert.Null(main.Child("Inner"));
        Assert.Null(main.Child<UiImage>("Deep"));
        Assert.Equal("changed", main.Child("Box.Inner")!.Text);
    }

    [Fact]
    public void ExtensionsLoadersAndTranslationsApplyWhenAComponentIsBuilt()
    {
        // All three are read while a component is built, so they have to be set before Show.
        UiFactory.SetExtension("ui://P/Main", () => new Extended());
        UiFactory.SetLoader(() => new TwinLoader());
        UiSettings.Translations = new() { ["P/Main"] = new() { ["Txt"] = "Hallo" } };
        var main = (Extended)Show("""
            "Main": { "children": [{ "name": "Txt", "text": "Hello" }, { "name": "Img", "loader": "/a", "size": 9 }] }
            """);
        Assert.Equal("Hallo", main.TextAtConstruction);

        Step();
        // The loader's texture has its alpha in a second texture, which takes a shader that reads
        // both.
        Assert.Contains(Drawn.Batches.ToArray(), batch => batch.Shader.Name == BuiltInShaders.SplitAlpha);
        TwinLoader loader = main.Child<TwinLoader>("Img")!;
        loader.Url = "ui://P/plain";
        loader.Url = "b";
        main.Dispose();
        // The picture from the package replaces "/a", which frees it, but is neither loaded nor
        // freed through the loader's external methods. Only "b" is, and disposing frees that one.
        Assert.Equal(["load a", "free", "load b", "free"], loader.Calls);
    }

    private sealed class Extended : UiComponent
    {
        public string? TextAtConstruction { get; private set; }

        /// <summary>
        /// Reads the text inside the hook, which proves that children and translations are in place
        /// before it is called.
        /// </summary>
        protected override void Constructed() => TextAtConstruction = Child("Txt")!.Text;
    }

    private sealed class TwinLoader : UiLoader
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Answers within the call itself, so a load is complete when Url has been set.
        /// </summary>
        protected override void LoadExternal()
        {
            Calls.Add($"load {Url}");
            LoadSucceeded(new UiTexture(new PixelTexture(2, 2)) { AlphaTexture = new PixelTexture(2, 2) });
        }

        protected override void FreeExternal(UiTexture texture) => Calls.Add("free");
    }
}
