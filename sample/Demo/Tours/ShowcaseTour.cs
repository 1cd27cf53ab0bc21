/*
 * Opens the hero showcase from the city, pages through it by swipes, enters and leaves the detail
 * view, and returns to the city. Every check of a view compares both the hero's name and the
 * camera's place, which must agree on the page. Swipe lets the snap finish before it returns, so
 * ExpectView can follow at once.
 */
using Marchlands;

namespace Sample.Demo;

/// <summary>Five heroes paged by swipes, the detail view, and back to a city that takes touches again.</summary>
public sealed class ShowcaseTour : Tour
{
    private const int Hall = 1;
    private const float SnapSeconds = 0.6f;

    // The battles' texts name the same heroes; the showcase must call them alike.
    private static readonly string[] Heroes = ["hero_knight", "hero_ranger", "hero_mage", "hero_barbarian", "hero_cleric"];

    protected override void Play()
    {
        Step("the showcase opens over the city");
        LogIn();
        OpenShowcase();

        Step("a short swipe snaps back, long ones turn the pages");
        Swipe(-200);
        for (int page = 0; page < Heroes.Length; page++)
        {
            ExpectView(page, HeroManager.CameraZ);
            Shot($"hero-{page + 1}");
            // The swipe on the last page has nowhere to go, so the check after the loop still
            // expects page 4. The swipe back then leads to page 3, which the detail view starts
            // from.
            Swipe(-400);
        }

        ExpectView(Heroes.Length - 1, HeroManager.CameraZ);
        Swipe(400);

        Step("the detail view takes no swipes");
        Click("Showcase/BtnDetails");
        // Would turn back to page 2 if the detail view took it.
        Swipe(400);
        ExpectView(3, HeroManager.CameraUiZ);
        Shot("details");
        Click("Showcase/BtnBack");
        Pass(SnapSeconds);
        ExpectView(3, HeroManager.CameraZ);

        Step("the city takes touches again");
        LeaveShowcase();
        TapWorld(InnerCityLuaInterface.GetPositionIndexObject(Hall)!.Position + Vector3.UnitY);
        ExpectEqual("Great Hall", TextOf("CityBuilding/TxtName"), "the tapped building");
    }

    /// <summary>
    /// A negative distance moves the finger left and turns to the next page. The path is centred:
    /// -400 runs from 200 right of the centre to 200 left of it, with 40 pixels of drift in Y, as a
    /// real finger has.
    /// </summary>
    private void Swipe(float pixels)
    {
        Drag(ScreenCentre - new Vector2(pixels / 2, 0), ScreenCentre + new Vector2(pixels / 2, 40));
        Pass(SnapSeconds);
    }

    /// <summary>
    /// Page 3 puts the camera at X = 3 * ScenceWidth; depth tells the list (CameraZ) from the
    /// details (CameraUiZ). The tolerance of 0.01 allows for rounding.
    /// </summary>
    private void ExpectView(int page, float depth)
    {
        ExpectEqual(LuaMgr.Instance.GetLan(Heroes[page]), TextOf("Showcase/TxtName"), "the hero in view");
        var place = new Vector3(page * HeroManager.ScenceWidth, HeroManager.CameraY, depth);
        Vector3 camera = HeroManager.Instance.HeroCamera!.Node.Position;
        Expect(Vector3.Distance(place, camera) < 0.01f, $"the camera is at {place}, not at {camera}");
    }
}
