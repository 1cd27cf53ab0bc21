/*
 * Builds UI packages from a small source folder and checks them in two ways. A valid package is
 * built, the engine is restarted on the output, and the created component is measured; an invalid
 * one must fail the build with its file and place. The constructor writes the sources that every
 * case shares, so each test adds its own UI file before it builds.
 */
using Kiln.Ui;

namespace Marchlands.Content.Tests;

public sealed class UiPackageImporterTests : EngineTest
{
    private const string Skin = """
        { "components": { "Frame": { "children": [{ "name": "Art", "image": "frame" }] } }, "styles": { "big": { "scale": 2 } } }
        """;

    private readonly SourceFolder _source;

    /// <summary>
    /// The sidecar's 200 pixels per unit shows in the test below: frame.png is 40 pixels wide yet
    /// measures 20, while other.png has no sidecar and keeps its 6.
    /// </summary>
    public UiPackageImporterTests() => _source = new SourceFolder(Path.Combine(ScratchFolder, "source"))
        .Write("content.json", """{ "version": "1.0.0.0" }""")
        .Write("Resources/appConfig.json", "{}").Write("Resources/start.scene.json", """{ "children": [] }""")
        .Write("UI/Skin.ui.json", Skin)
        .WritePng("UI/_Skin/frame.png", 40, 20)
        .Write("UI/_Skin/frame.png.json", """{ "pixelsPerUnit": 200, "border": [4, 4, 4, 4] }""")
        .WritePng("UI/_Skin/other.png", 6, 6)
        .WritePng("Image/Backdrop.png", 1500, 8);

    [Fact]
    public void APackageCarriesWhatItUsesOfOthers()
    {
        _source.Write("Resources/Start.ui.json", """
            { "uses": ["Skin"], "pictures": ["Image/Backdrop"], "components": { "Main": { "children": [
              { "name": "A", "use": "Frame", "style": "big" },
              { "name": "B", "use": "Frame", "set": { "Art": { "image": "other" } } },
              { "name": "C", "image": "Backdrop" } ] } } }
            """);
        BuildResult built = Build();
        // The engine must restart on the built folder before the package is loaded, since the
        // build writes to a folder of its own.
        RestartEngine(options => options with { PackageFolder = built.PackageFolder });

        UiPackage package = UiPackage.AddFromResources("Start")!;
        UiComponent main = UiPackage.Create("Start", "Main")!;
        Assert.Same(package, UiPackage.AddFromResources("Start"));
        // Frame, used from Skin, is not listed among this package's items, though the picture it
        // names is.
        Assert.Equal(["Main", "Backdrop"], package.Items.Select(item => item.Name));
        // A keeps Frame's own art, B replaces it with "other", and C shows the 1500-pixel picture.
        // The style on A changes its scale, not the width of its child.
        Assert.Equal([20f, 6f, 1500f], new[] { "A.Art", "B.Art", "C" }.Select(path => main.Child(path)!.Width));
        Assert.Equal(new Vector2(2), main.Child("A")!.Scale);
    }

    /// <summary>
    /// Malformed JSON is placed by line, here 2 because the stray bracket follows a line break;
    /// well-formed JSON with a wrong value is placed by its path, such as "uses[0]".
    /// </summary>
    [Theory]
    [InlineData("{\n\"components\": ]", "UI/Bad.ui.json:2:")]
    [InlineData("""{ "uses": ["Nope"] }""", "UI/Bad.ui.json: uses[0]: no such package")]
    [InlineData("""{ "pictures": ["Nope"] }""", "there is no picture there")]
    [InlineData("""{ "components": { "A": { "background": "Skin/nope" } } }""", "UI/Bad.ui.json: A.background:")]
    [InlineData("""{ "components": { "A": { "when": { "C": 0 } } } }""", "UI/Bad.ui.json: A.when.C:")]
    public void AMistakeFailsTheBuildWithFileAndPlace(string json, string expected)
    {
        _source.Write("UI/Bad.ui.json", json);
        Assert.Contains(expected, Assert.Throws<BuildException>(Build).Message);
    }

    private BuildResult Build() => ContentBuilder.Build(new BuildOptions([_source.Root], Path.Combine(ScratchFolder, "out")));
}
