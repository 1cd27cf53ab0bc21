/*
 * Drives the Workshop's yard through its buttons, and after each click checks what the scene, the
 * effect manager and the template pools hold. Play opens the yard once and runs the steps from
 * Actions to Tweens in it; each starts from the state that the last one left, so their order
 * matters. Show and Roles search the scene at each use, because Play later closes the yard, resets
 * the game and opens it anew. Between those it checks that nothing is left over, and Narrow ends
 * the tour with the layout at two screen sizes.
 */
using Kiln.Ui;
using Marchlands;

namespace Sample.Demo;

/// <summary>
/// The Workshop's yard: the four players, special effects on a time model, the effect behaviours and the scripts' tweens.
/// </summary>
internal sealed class AnimationTour : Tour
{
    /// <summary>
    /// Row ids, which EffectsOf compares with an effect's Config.id. Some waits use a following
    /// effect as their signal: Frost shows that the wards have shattered, and Lightning that the
    /// omens' delay is over.
    /// </summary>
    private const int Ward = 1055, Omen = 1051, Lightning = 1011, Frost = 1012, Dizzy = 1026, Petals = 1052;
    /// <summary>
    /// In world units. FootAndSide projects it to the screen to learn how much room a role's stand
    /// takes there.
    /// </summary>
    private const float PlinthRadius = 1.05f;

    private static AnimationShow Show => Scenes.FindComponent<AnimationShow>()!;

    private static IReadOnlyList<ShownRole> Roles => Show.Roles;

    protected override void Play()
    {
        LogIn();
        WaitForCity();
        // Kept from before the yard opens, so that closing it can be shown to give the main camera
        // back.
        Camera? cityCamera = Camera.Main;
        RunWorkshopEntry("Animation", "Roles and effects");
        Actions();
        BoundEffects();
        TimeModels();
        BadContent();
        SharedEffects();
        Behaviours();
        Tweens();

        Step("Nothing is left behind");
        Click("Animation/BtnClose");
        WaitForCity();
        ExpectEqual(cityCamera, Camera.Main, "the main camera");
        // Neither count can be negative, so a sum of zero means that both the running effects and
        // the pools are gone.
        WaitUntil(
            "the effects and their pool are gone", () => SpEffectMgr.Instance.Effects.Count + TemplateCache.Pools.Count == 0);
        Expect(!Scenes.FindComponents<AEEffect>().Any(effect => effect.effectId == "1001"), "the list's sparkles are gone");

        Step("A reset closes the yard, and it opens again");
        RunWorkshopEntry("Animation", "Roles and effects");
        // Starts pooled effects just before the restart, so that the check after the login covers
        // a yard that was closed while in use.
        Click("BtnWard");
        GameMgr.Instance.RestartGame("res");
        WaitFor("StartPanel");
        ReachLogin();
        ExpectEqual(0, Show.Node.Children.Count + TemplateCache.Pools.Count, "what is left of the yard");
        RunWorkshopEntry("Animation", "Roles and effects");
        // No button has been clicked since the yard reopened, so the blow must come from the yard
        // itself. The count is tested first because Roles[0] would throw on an empty list.
        WaitUntil("the roles parade by themselves", () => Roles.Count > 0 && Roles[0].Player.RoleAction == "atk", 5);
        Narrow();
    }

    private void Narrow()
    {
        Step("Resized to 4:3 while it shows, the yard is seen whole, with each caption under its role");
        Click("BtnIdle");
        Resize(1024, 768);
        // The captions are polled because they may need some frames to follow a new size; the
        // checks of scale below rely on that refit being over.
        WaitUntil("the captions have followed", CaptionsAreUnderRoles, RefitLimit);
        Expect(Find("Animation/Tabs")!.Scale.X < 1f, "the tabs have shrunk");
        Expect(Find("Animation/RoleTools")!.Scale.X < 1f, "the role tools have shrunk");
        ExpectCaptionsUnderRoles();
        Shot("narrow");

        Step("Widened again while it shows, it fills the screen");
        Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        WaitUntil("the captions have followed", CaptionsAreUnderRoles, RefitLimit);
        ExpectEqual(Vector2.One, Find("Animation/Tabs")!.Scale, "the tabs' scale");
        Shot("wide-again");

        Resize(1024, 768);
        Click("TabBehaviours");
        Pass(1f);
        Shot("narrow-behaviours");
        Resize(Screen.DefaultWidth, Screen.DefaultHeight);
    }

    /// <summary>
    /// True for an empty list as well, so it says something just when roles are shown; Play waits
    /// for the first role before it calls Narrow.
    /// </summary>
    private static bool CaptionsAreUnderRoles() => Roles.Index().All(pair => CaptionIsUnder(pair.Index, pair.Item));

    // Each role stands whole on the screen, its caption centred below its foot.
    private void ExpectCaptionsUnderRoles()
    {
        foreach ((int i, ShownRole role) in Roles.Index())
        {
            (Vector3 foot, Vector3 side) = FootAndSide(role);
            // The stand's left edge is its right edge mirrored about the foot. With the foot at
            // 100 and the side at 160, the left edge is 100 - 60 = 40, which is still on the
            // screen.
            Expect(foot.X - (side.X - foot.X) >= 0f && side.X <= Screen.Width, $"{role.Row.id} stands on the screen");
            Expect(CaptionIsUnder(i, role), $"{Caption(i).Text} is under it");
        }
    }

    /// <summary>
    /// Allows less than one unit of sideways error, for rounding in the layout. Screen Y grows
    /// upwards here, so a caption below the foot has the smaller Y.
    /// </summary>
    private static bool CaptionIsUnder(int i, ShownRole role)
    {
        Vector3 foot = FootAndSide(role).Foot;
        Vector2 caption = CentreOf(Caption(i));
        return MathF.Abs(caption.X - foot.X) < 1f && caption.Y < foot.Y;
    }

    /// <summary>
    /// Captions are matched to roles by position alone: child i belongs to Roles[i], so both lists
    /// must keep the same order.
    /// </summary>
    private static UiObject Caption(int i) => ((UiComponent)Find("Animation/Captions")!).ChildAt(i);

    /// <summary>
    /// Projects the middle of the stand and a point one plinth radius to its right; the difference
    /// of their X values is half the stand's width on the screen.
    /// </summary>
    private static (Vector3 Foot, Vector3 Side) FootAndSide(ShownRole role) => (
        Camera.Main!.WorldToScreen(role.Stand.Position),
        Camera.Main.WorldToScreen(role.Stand.Position + new Vector3(PlinthRadius, 0f, 0f)));

    /// <summary>
    /// Returns a new array, so a caller can keep it while the manager's own list changes. It is
    /// empty when no effect of that row is running.
    /// </summary>
    private static SpEffectObject[] EffectsOf(int rowId) =>
        [.. SpEffectMgr.Instance.Effects.Where(effect => effect.Config!.id == rowId)];

    /// <summary>
    /// Throws with the path in its message, so that a renamed or missing exhibit is reported by
    /// name and not as a null reference later on.
    /// </summary>
    private static SceneObject Exhibit(string path) =>
        Show.Page.Find(path) ?? throw new DriverException($"There is no exhibit {path}.");

    private void Actions()
    {
        Step("A role on each player goes through its actions");
        Click("BtnIdle");
        Expect(Roles.Select(role => role.Row.actionType).SequenceEqual([1, 2, 3, 4, 5]), "every action type is there");
        Shot("idle");
        Act("BtnRun", "run", 0.45f);
        Act("BtnStrike", "atk", 0.42f);
        // A blow ends by itself and falls back to idle, while the last action, die, is recognised
        // by players that have stopped working.
        WaitUntil("every blow has ended", () => Roles.All(role => role.Player.RoleAction == "idle"), 2);
        Act("BtnWin", "win", 0.25f);
        Act("BtnDie", "die", 0.5f);
        WaitUntil("all lie still", () => Roles.All(role => !role.Player.IsWork), 2);
        Shot("fallen");

        Step("Eight facings come from five drawn directions");
        Click("BtnRun");
        // A look is the clip's name and whether its picture is mirrored, which shows in the first
        // UV lying to the right of the second. Eight looks from five clips mean that three clips
        // appear both ways and two appear one way.
        var looks = new HashSet<(string?, bool)>();
        for (int i = 0; i < 8; i++)
        {
            Click("BtnTurn");
            ReadOnlySpan<Vector2> uvs = Roles[^1].Player.Node.Get<MeshRenderer>()!.Mesh!.Uvs;
            looks.Add((Roles[^1].Player.PlayClipName, uvs[0].X > uvs[1].X));
            if (i == 3)
                Shot("turned");
        }

        ExpectEqual((8, 5), (looks.Count, looks.DistinctBy(look => look.Item1).Count()), "the number of looks and of clips");
        Click("BtnIdle");
    }

    /// <summary>
    /// Checks the action right after the click, before time passes, since a short one such as atk
    /// returns to idle by itself. The seconds then choose the moment of the picture, which is named
    /// after the action.
    /// </summary>
    private void Act(string button, string action, float secondsToShot)
    {
        Click(button);
        Expect(Roles.All(role => role.Player is { IsWork: true } player && player.RoleAction == action), $"all play {action}");
        Pass(secondsToShot);
        Shot(action);
    }

    private void BoundEffects()
    {
        Step("A colour flash, and its numbers");
        Click("BtnHurt");
        Frames(2);
        // A red above 1 is brighter than any plain tint, so it can come from the flash alone.
        Expect(Roles.All(role => role.Stand.GetInChildren<RenderPropColorTween>()!.color.R > 1f), "all flash");
        Shot("hurt");
        Pass(1);

        Step("Pooled effects bound to the roles leave their death children");
        Click("BtnWard");
        Click("BtnDizzy");
        // Sorted by holder, so that Zip pairs each copy with its role in the order of Roles. They
        // are collected while the wards run, because an ended ward is no longer found through
        // EffectsOf.
        SceneObject[] copies = [.. EffectsOf(Ward).OrderBy(effect => effect.HoldEntityId).Select(effect => effect.GoRender!)];
        Expect(copies.Zip(Roles).Count(pair => pair.First.IsUnder(pair.Second.Stand)) == Roles.Count, "each role has its ward");
        ExpectEqual(Roles[0].Row.GetNodePos("nodeHead"),
            EffectsOf(Dizzy).First(e => e.HoldEntityId == 1001).GameObj!.LocalPosition, "the stars' place");
        Pass(1);
        Shot("ward");
        WaitUntil("the wards have shattered", () => EffectsOf(Frost).Length == Roles.Count, 2.5f);
        // Alive but inactive means that a copy was handed back for reuse; a destroyed one would
        // fail the first half of the test.
        Expect(copies.All(copy => copy.IsAlive() && !copy.ActiveInHierarchy), "their copies are back in the pool");
        Click("BtnDizzy");
        Pass(1);

        Step("A delayed effect, and one before the camera");
        Click("BtnPetals");
        Click("BtnOmen");
        // A delayed effect is already listed by the manager, but its GoRender stays null until it
        // is shown. The count of lightning below relies on the same rule.
        Expect(EffectsOf(Omen).All(effect => effect.GoRender == null), "the omens wait");
        // Compares X and Y alone, as the petals hang at some depth before the camera.
        ExpectEqual(Camera.Main!.Node.Position.XY(), EffectsOf(Petals)[0].GameObj!.Position.XY(), "the petals' place");
        WaitUntil("lightning strikes", () => EffectsOf(Lightning).Count(effect => effect.GoRender != null) == Roles.Count, 3);
        Pass(0.12f);
        Shot("omen");
        // Also clears the yard for TimeModels, whose snapshot and waits count wards and would be
        // misled by earlier ones.
        WaitUntil("all effects have ended", () => SpEffectMgr.Instance.Effects.Count == 0, 6);
    }

    private void TimeModels()
    {
        Step("Pausing the time model holds its animations, effects, sounds and timers");
        Click("BtnWard");
        Click("BtnStrike");
        Click("BtnPause");
        // Taken with wards and blows under way, so that each value in it would change within the
        // four seconds if its part of the yard ignored the pause.
        string before = Snapshot();
        Pass(4);
        ExpectEqual(before, Snapshot(), "the paused yard");

        Step("Doubling it doubles them");
        Click("BtnFast");
        WaitUntil("the blows land and sound", () => SoundsPlaying() > 0, 0.25f);
        WaitUntil("the blows have ended", () => Roles.All(role => role.Player.RoleAction == "idle"), 0.5f);
        WaitUntil("the wards have ended", () => EffectsOf(Ward).Length == 0, 1.1f);
        int seconds = Show.Seconds;
        Pass(2.1f);
        // At double speed 2.1 seconds add 4.2 to the yard's clock, and whole seconds are counted.
        // From 10.3 to 14.5 the count rises by 4, from 10.9 to 15.1 by 5.
        Expect(Show.Seconds - seconds is 4 or 5, "the timer counts two seconds for each one");
        Click("BtnPlay");

        // Looping sources are left out, since a continuous sound would satisfy the wait before any
        // blow had landed.
        static int SoundsPlaying() => Scenes.FindComponents<SoundSource>().Count(source => source.IsPlaying && !source.Loop);

        // Joins one moving value of each kind: the timer, the number of wards, a skeleton's time,
        // the barrel's angle, the UVs of the remaining roles and a particle's position. At least
        // one ward must be shown with a live particle, or the indexing throws.
        static string Snapshot() => string.Join(' ', [
            Show.Seconds, EffectsOf(Ward).Length, Roles[0].Stand.GetInChildren<SkeletonRenderer>()!.Time,
            Roles[1].Player.Node.Find("body/barrel")!.LocalEulerAngles,
            .. Roles.Skip(2).Select(role => role.Player.Node.Get<MeshRenderer>()!.Mesh!.Uvs[0]).Cast<object>(),
            EffectsOf(Ward)[0].GoRender!.Find("below/motes")!.Get<ParticleEmitter>()!.Particles[0].Position]);
    }

    private void BadContent()
    {
        Step("A bad sheet line, a missing clip and a missing template are logged and skipped");
        string sheet = ConfigManager.Instance.GetTpSheet("Prefab/Role/Orc_sheet")!.cont;
        // Appends one faulty line to a real sheet, so the good lines are read first. The object is
        // discarded; what counts is the logged line.
        ExpectLog("not a frame", () => _ = new TpSheetSt("damaged", sheet + "run_9;oops"));
        ExpectLog("has no clip 'dance'", () => ((AnimationComp)Roles[1].Player).BingAnimation!.Play("dance"));
        ExpectLog("effect/absent", () => EffectMgr.Instance.LoadEffectAsyn("Effect/Absent", null));
        Expect(Roles.All(role => role.Player.IsWork), "the roles go on");
    }

    private void SharedEffects()
    {
        Step("Every shared effect");
        Click("TabEffects");
        WaitUntil("all are shown", () => SpEffectMgr.Instance.Effects.All(effect => effect.GoRender != null));
        // The lightning must be seen to go before it is awaited again; otherwise the second wait
        // would be met by the first strike.
        WaitUntil("the short ones have ended", () => EffectsOf(Lightning).Length == 0);
        WaitUntil("they come again", () => EffectsOf(Lightning).Length > 0);
        Pass(0.14f);
        Shot("effects");
        Pass(0.3f);
        Shot("effects-later");
    }

    private void Behaviours()
    {
        Step("The effect behaviours");
        Click("TabBehaviours");
        string[] late = ["ChildrenDelay/later/shield", "DelayShow/later"];
        Expect(late.All(path => !Exhibit(path).Active), "what is delayed is hidden");
        ExpectEqual(1.5f, Exhibit("FxDelayHelpTool").GetInChildren<ParticleEmitter>()!.StartDelay, "the added delay");
        WaitUntil("a puff comes", () => Exhibit("ParticleAutoDestruction").Children.Count > 0, 2);
        // Held in a variable because the puff removes itself: Children[0] could then be missing,
        // or be the next puff.
        SceneObject puff = Exhibit("ParticleAutoDestruction").Children[0];
        Expect(Exhibit("AEEffect/fire/flames").Get<ParticleEmitter>()!.StartSize > 0.9f, "the fire has grown");
        WaitUntil("the puff has removed itself", () => !puff.IsAlive(), 1.5f);
        WaitUntil("what was delayed is shown", () => late.All(path => Exhibit(path).Active), 1);
        WaitUntil("the chest glints", () => Exhibit("RandomShow/glints").Active, 10);
        WaitUntil("the next puff comes", () => Exhibit("ParticleAutoDestruction").Children.Count > 0, 2);
        Pass(0.3f);
        // Relies on the waits above having used up more than two seconds since the tab was opened.
        Expect(Exhibit("SeeEffectTime/smoke").Get<SeeEffectTime>()!.SecTime > 2f, "the smoke knows its age");
        ExpectEqual(Exhibit("AEFollowTarget/sheep").Position.X, Exhibit("AEFollowTarget/stars").Position.X, "the stars' place");
        Expect(
            Exhibit("ScreenDistortion").Get<ScreenDistortion>() is { Enabled: true, source: not null }, "the screen is copied");
        Shot("behaviours");
        WaitUntil("the bolt arrives", () => Exhibit("CustomEffectMove/bolt").LocalPosition.Y > 1.25f, 2);
    }

    private void Tweens()
    {
        Step("The scripts' tweens, and effects in a masked list");
        Click("TabTweens");
        string[] movers = ["Sheep", "Cart", "Dummy"];
        // Read into an array before any button is clicked, so that both later checks compare with
        // the resting places and not with positions in motion.
        Vector3[] homes = [.. movers.Select(name => Exhibit(name).Position)];
        foreach (string button in new[] { "BtnPath", "BtnMove", "BtnTint", "BtnShake", "BtnChest" })
            Click(button);
        Pass(0.2f);
        Expect(movers.Zip(homes).All(pair => Exhibit(pair.First).Position != pair.Second), "everything moves");
        Expect(GameLuaCaller.HaveEffect("1002", Exhibit("Chest")), "the chest bursts");
        Expect(Find("Spoils/Effect") is UiGraph { Wrapper: { Masked: true, Target: not null } }, "the list's rows sparkle");
        Shot("tweens");
        Pass(3);
        // A small distance is allowed instead of equality, since a tween's last step may leave a
        // rounding error.
        Expect(
            movers.Zip(homes).All(pair => Vector3.Distance(Exhibit(pair.First).Position, pair.Second) < 0.01f), "all are back");
        Expect(Exhibit("Chest/Shut").Active, "the effect's end has shut the chest");
        Vector2 middle = CentreOf(WaitFor("Spoils/List"));
        Drag(middle, middle + new Vector2(0, 42));
        Shot("list");
    }
}
