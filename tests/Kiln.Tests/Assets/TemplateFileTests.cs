/*
 * Checks how template files become scene objects. Each test wraps JSON in a bundle entry, loads it
 * and reads the result through AuthoredTower, a component whose authored members cover numbers,
 * enums, references, curves and collections. One template is read alone, one is built on another,
 * and a table of faulty ones must load as null and log the place of the fault.
 */
namespace Kiln.Tests;

public sealed class TemplateFileTests : BundleTest
{
    /// <summary>
    /// The comment and the trailing commas are part of the test, as the reader must accept both.
    /// "top" carries two towers, so "top#1" means the second, counted from zero, and ".." leads
    /// from "top" back to the root.
    /// </summary>
    private const string Tower = """
        {
          "position": [1, 2], "scale": [2, 3], "layer": 8,
          "AuthoredTower": {
            "range": 4.5, "side": "red", "muzzle": "top/muzzle", "mate": "top#1", // a comment
            "tint": "#ff000080", "falloff": [[0, 0], [2, 1]], "stops": [[1, 2], { "x": 3 }], "costs": { "7": [1, 2] },
            "skin": { "blend": "additive" },
          },
          "children": [{ "name": "top", "AuthoredTower": [{ "range": 1 }, { "range": 2, "muzzle": ".." }],
                         "children": [{ "name": "muzzle" }] }]
        }
        """;

    /// <summary>
    /// Blue is the default value, so reading Red proves that the member was set.
    /// </summary>
    private enum Side
    {
        Blue,
        Red,
    }

    [Fact]
    public void MembersAndReferencesAreReadAndSurviveCopying()
    {
        // The checks run on a copy, so references must lead to objects of the copy and not to the
        // template's own.
        SceneObject root = Open(Entry("Prefab/Tower", ".template.json", Tower)).Load<Template>("tower")!.Root.Copy();
        AuthoredTower tower = root.Get<AuthoredTower>()!;

        // Two numbers suffice for a Vector3: the missing Z is 0 for a position but 1 for a scale.
        Assert.Equal(("Tower", new Vector3(1, 2, 0), new Vector3(2, 3, 1), 8),
            (root.Name, root.LocalPosition, root.LocalScale, root.Layer));
        // The last two digits of the tint are its alpha, hexadecimal 80 or 128.
        Assert.Equal((4.5f, Side.Red, new Color32(255, 0, 0, 128)), (tower.m_Range, tower.Side, tower.Tint));
        // Between the keys (0, 0) and (2, 1) the curve is straight, so 0.5 gives 0.5 / 2 = 0.25.
        Assert.Equal(0.25f, tower.Falloff!.Evaluate(0.5f), 4);
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 0)], tower.Stops!);
        Assert.Equal([1L, 2L], tower.Costs![7]);
        Assert.Equal(BlendMode.Additive, tower.Skin!.Blend);
        Assert.Same(root.Find("top/muzzle"), tower.Muzzle);
        Assert.Equal((2f, root), (tower.Mate!.m_Range, tower.Mate.Muzzle));
    }

    [Fact]
    public void ADerivedTemplateOverridesItsOwnCopyOfTheBase()
    {
        Bundle bundle = Open(Entry("Tower", ".template.json", Tower), Entry("Fort", ".template.json", """
            { "children": [
              { "name": "left", "from": "Tower", "AuthoredTower": { "range": 9 },
                "children": [{ "name": "top", "active": false }, { "name": "flag" }] },
              { "from": "Tower", "AuthoredTower": null }
            ] }
            """));
        SceneObject fort = bundle.Load<Template>("Fort")!.Root;
        AuthoredTower left = fort.Find("left")!.Get<AuthoredTower>()!;

        // Only the range is overridden; the side still comes from the base.
        Assert.Equal((9f, Side.Red), (left.m_Range, left.Side));
        // The path inherited from the base is resolved within this copy.
        Assert.Same(fort.Find("left/top/muzzle"), left.Muzzle);
        // "top" matches a child of the base by name and changes it, while "flag" matches none and
        // is added.
        Assert.Equal([("top", false), ("flag", true)], left.Node.Children.Select(child => (child.Name, child.Active)));
        // A null removes the inherited component. The child gives no name and takes that of its
        // base.
        Assert.Null(fort.Find("Tower")!.Get<AuthoredTower>());
        // The overrides must not leak into the template they started from.
        Assert.Equal(4.5f, bundle.Load<Template>("Tower")!.Root.Get<AuthoredTower>()!.m_Range);
    }

    [Theory]
    [InlineData("\"Nonsense\": {}", "Bad.template.json:2: unknown component or key \"Nonsense\"")]
    [InlineData("\"AuthoredTower\": { \"rnage\": 1 }", ":2: AuthoredTower has no member \"rnage\"")]
    [InlineData("\"AuthoredTower\": { \"side\": \"Green\" }", ":2: expected one of Blue, Red")]
    [InlineData("\"AuthoredTower\": { \"muzzle\": \"gone\" }", ":2: there is no object at \"gone\"")]
    [InlineData("\"AuthoredTower\": { \"costs\": { \"1\": [0.5] } }", ":2: expected a whole number")]
    [InlineData("\"position\": [1, 2, 3, 4]", ":2: a Vector3 is written as [X, Y, Z]")]
    [InlineData("\"tag\": \"a\", \"tag\": \"b\"", ":2: \"tag\" is given twice")]
    [InlineData("\"tag\" \"a\"", "Bad.template.json:2: ")]
    [InlineData("\"from\": \"Bad\"", "to itself")]
    public void AFaultyTemplateLoadsAsNullAndNamesThePlace(string member, string error)
    {
        Assert.Null(Open(Entry("Bad", ".template.json", "{\n" + member + "\n}")).Load("Bad"));
        ExpectError(error);
    }

    private sealed class AuthoredTower : Component
    {
        /// <summary>
        /// Written as "range" in the file, without the prefix. The -1 differs from each range in
        /// the files, so a value that was not read would show.
        /// </summary>
        [Authored] public float m_Range = -1;

        [Authored] public Side Side { get; set; }
        [Authored] public SceneObject? Muzzle { get; set; }
        [Authored] public AuthoredTower? Mate { get; set; }
        [Authored] public Color32 Tint { get; set; }
        [Authored] public Curve? Falloff { get; set; }
        [Authored] public List<Vector2>? Stops { get; set; }
        [Authored] public Dictionary<int, long[]>? Costs { get; set; }
        [Authored] public Material? Skin { get; set; }
    }
}
