/*
 * Drives the hero showcase, a row of pages 60 units apart that is turned by swiping. Open feeds it
 * a hero list through the Lua entry point, Swipe drags and waits for the turn to end, and the
 * results are read as compact strings from Pages, HeroOrders and TakeCalls. The showcase covers
 * the city while it is open, so several tests also check that the city comes back and hears taps
 * after a failed load, a second opening or an early close. The showcase is a singleton, and within
 * a test each step starts from the state the step before it left.
 */
namespace Marchlands.Tests;

public sealed class HeroManagerTests : CityTest
{
    private static HeroManager Showcase => HeroManager.Instance;

    /// <summary>
    /// Writes each page as index:name, with the index from its x position and the first five
    /// characters, "page_", cut off: a page_glade at x = 60 reads "1:glade". The backdrop shares
    /// the same parent and is left out.
    /// </summary>
    private static string Pages => string.Join(' ', Showcase.MainRoot!.Children.Where(child => child.Name != "HeroBg")
        .OrderBy(page => page.LocalPosition.X).Select(page => $"{page.LocalPosition.X / 60}:{page.Name[5..]}"));

    /// <summary>
    /// The turning point lies between 249 and 251 pixels, and a drag to the left goes forward. A
    /// long swipe past either end still reports, with the index unchanged, whereas a short one
    /// reports nothing.
    /// </summary>
    [Fact]
    public void OnlyALongSwipeTurnsAndTheEndsRepeatTheirHero()
    {
        Open(0, "court", "glade", "spire");
        Assert.Equal(("DispatchEvent(842,0)", "0:court 1:glade"), (TakeCalls(), Pages));
        (float Pixels, string Calls)[] swipes =
        [
            (-249, ""), (251, "DispatchEvent(842,0)"), (-251, "DispatchEvent(842,1)"), (-251, "DispatchEvent(842,2)"),
            (-251, "DispatchEvent(842,2)"),
        ];
        foreach ((float pixels, string calls) in swipes)
        {
            Swipe(pixels);
            Assert.Equal(calls, TakeCalls());
        }

        Assert.Equal("1:glade 2:spire", Pages);
        // The last page has index 2, so the camera stands at x = 2 x 60 = 120.
        AssertNear(new Vector3(120, 22, -11), Showcase.HeroCamera!.Node.Position);
    }

    /// <summary>
    /// The order is 10000 less a hundred times the depth: 2.5 gives 9750, and 0.125 becomes 0.12
    /// and gives 9988.
    /// </summary>
    [Fact]
    public void AHeroIsDrawnInFrontOfWhatLiesDeeperThanWhereItTookItsPlace()
    {
        Open(0, "court", "glade", "spire", "camp");
        Assert.Equal("0:10000 1:10000", HeroOrders());

        // Orders are taken as a hero comes to its page, so a page that stands deeper draws its next hero behind.
        StandHeroes("page_glade", 2.5f);
        Swipe(-300);
        Assert.Equal("0:10000 1:9750 2:10000", HeroOrders());

        // A depth halfway between two hundredths goes to the even one first: 0.125 draws as 0.12.
        StandHeroes("page_spire", 0.125f);
        Swipe(-300);
        Assert.Equal("1:9750 2:9988 3:10000", HeroOrders());
    }

    /// <summary>
    /// Pages 0 and 2 use the same model. Moving to 2 takes page 0 out of the row, and moving back
    /// must show both again, each with a hero of its own, hence three sprite players.
    /// </summary>
    [Fact]
    public void APageThatIsReplacedByItsTwinIsParked()
    {
        Open(1, "court", "glade", "court");
        Swipe(-300);
        Assert.Equal("1:glade 2:court", Pages);
        Swipe(300);
        Assert.Equal("0:court 1:glade 2:court", Pages);
        Assert.Equal(3, Showcase.MainRoot!.GetAllInChildren<TpSheetUvComp>().Count);
    }

    [Fact]
    public void TwoHeldFingersTurnOnePage()
    {
        Open(0, "court", "glade", "spire", "camp");
        // Drops the event of the opening, so that the next read holds only what the fingers cause.
        TakeCalls();
        Touch(ScreenCentre);
        Hover(ScreenCentre - new Vector2(300, 0));
        Touch(ScreenCentre, finger: 1);
        // Both fingers stay down for two seconds. A turn repeated in that time would add a second
        // event to the string.
        Pass(2);
        Assert.Equal("DispatchEvent(842,1)", TakeCalls());
        Lift(finger: 1);
        Lift();
        Swipe(-300);
        Assert.Equal("DispatchEvent(842,2)", TakeCalls());
    }

    [Fact]
    public void ClosingTheDetailsAtOnceLeavesNoDarkness()
    {
        Open(0, "court");
        Material backdrop = Showcase.HeroBg!.Get<SpriteRenderer>()!.OwnMaterial;
        Showcase.OnOpenHeroUi();
        Pass(0.4f);
        Assert.Equal(0.8f, backdrop.Color.A, 3);
        Showcase.OnCloseHeroUi();
        // Reopens in the same frame and closes again after 0.1 seconds, in mid-fade. A fade that
        // outlived the close would leave some alpha, so exactly 0 is expected.
        Showcase.OnOpenHeroUi();
        Pass(0.1f);
        Showcase.OnCloseHeroUi();
        Pass(0.4f);
        Assert.Equal(0, backdrop.Color.A);
    }

    [Fact]
    public void NothingLeavesTheCityDeaf()
    {
        using IDisposable allowed = AllowError("showcase"), missing = AllowError("nowhere");
        // The mishaps run one after another in the same city: an index beyond the list, an empty
        // list, a missing page, and a second opening whose hero is destroyed before the close. A
        // tap on building 1 must be reported after each.
        Action[] mishaps =
        [
            () => Open(2, "court"),
            () => Open(0),
            () =>
            {
                Open(0, "nowhere", "court");
                Swipe(-300);
                Showcase.CloseHeroScence();
            },
            () =>
            {
                Open(0, "court");
                Open(0, "glade");
                // Inactive heroes are searched too, so Single also proves that the second opening
                // left no hero of the first behind.
                Assert.Single(Scenes.FindComponents<HeroController>(includeInactive: true)).Node.DestroyNow();
                Showcase.CloseHeroScence();
            },
        ];
        foreach (Action mishap in mishaps)
        {
            mishap();
            TakeCalls();
            TapWorld(Node("BuildPositions/1").Position + Vector3.UnitY);
            Assert.Equal("InnerCityLuaMgr_OnClick(1)", TakeCalls());
        }
    }

    [Theory]
    [InlineData("heroScence", false)]
    [InlineData("page_court", false)]
    [InlineData("heroScence", true)]
    public void ABundleThatIsBeingOpenedElsewhereIsWaitedFor(string bundle, bool closesMeanwhile)
    {
        // Starts the read first, so that the showcase meets a bundle already on its way. If it is
        // closed before the load ends, no hero may appear and the city must be active.
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, "Prefab/Hero/Prefab/" + bundle, null, null);
        GameLuaCaller.LoadHeroScence(Table("{ { protoId = 0, heroModel = 'hero_knight', scenceModel = 'page_court' } }"), 0);
        if (closesMeanwhile)
            Showcase.CloseHeroScence();
        FinishLoads();
        Assert.Equal(closesMeanwhile, GameMain.Instance.VirtualScene!.Active);
        Assert.Equal(closesMeanwhile ? 0 : 1, Scenes.FindComponents<HeroController>().Count);
        if (!closesMeanwhile)
            Assert.Equal("0:court", Pages);
    }

    /// <summary>Sets how deep the heroes that come to a page stand.</summary>
    private static void StandHeroes(string page, float depth) =>
        Showcase.MainRoot!.Children.Single(child => child.Name == page).Find("RoleRoot")!.LocalPosition = new(0, 0, depth);

    /// <summary>By page, the sorting order of the renderers of the hero that stands on it.</summary>
    private static string HeroOrders() => string.Join(' ', Showcase.MainRoot!.Children
        .Where(page => page.Find("RoleRoot") is not null).OrderBy(page => page.LocalPosition.X)
        .Select(page => $"{page.LocalPosition.X / 60}:" + string.Join(',', page.Find("RoleRoot")!
            .GetAllInChildren<Renderer>(includeInactive: true).Select(renderer => renderer.SortingOrder).Distinct())));

    private void Open(int index, params string[] pages)
    {
        // Gives every entry the same hero and its position as protoId; only the page differs. No
        // pages at all gives an empty Lua table.
        var heroes = pages.Select((page, i) => $"{{ protoId = {i}, heroModel = 'hero_knight', scenceModel = 'page_{page}' }},");
        GameLuaCaller.LoadHeroScence(Table($"{{ {string.Concat(heroes)} }}"), index);
        Frames();
    }

    private void Swipe(float pixels)
    {
        Drag(ScreenCentre, ScreenCentre + new Vector2(pixels, 0));
        // Lets the turn finish, so that the next swipe starts from a page at rest.
        Pass(0.6f);
    }
}
