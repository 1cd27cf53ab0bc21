/*
 * Opens the Workshop's gallery, walks through its pages, and then plays the dragon battle. Show is
 * the way into a page: it clicks the tab and returns a component of the page, whose live state the
 * checks then read. Most checks wait for a state or a sprite name and take a shot once it appears,
 * so the steps follow the animation's own progress. Closing the gallery, restarting the game and
 * resizing the window come after the pages, and each is followed by a check that the view or the
 * pages have recovered.
 */
using GameFramework.SpriteAnim;
using Marchlands;
using MarlTween;

namespace Sample.Demo;

/// <summary>The Workshop's gallery and its dragons: paths, particle sprites, flipbooks and the side view.</summary>
internal sealed class GalleryTour : Tour
{
    /// <summary>
    /// Read anew at each use, since the page changes with the tab and the gallery is closed and
    /// reopened during the tour.
    /// </summary>
    private static SceneObject Page => Scenes.FindComponent<GalleryShow>()!.Page!;

    protected override void Play()
    {
        LogIn();
        WaitForCity();
        // Kept from before the gallery opens, to check that closing it gives the city its camera
        // back.
        Camera? cityCamera = Camera.Main;
        RunWorkshopEntry("Animation", "Gallery");
        Paths();
        Crowds();
        Flipbooks();
        Quest();
        Duel();

        Step("Nothing is left behind");
        // Starts the duel again and closes the gallery at once, so the clean-up is tested on a
        // play that is under way.
        Click("Exhibits/BtnDuelAgain");
        Click("Exhibits/BtnClose");
        WaitForCity();
        ExpectEqual(cityCamera, Camera.Main, "the main camera");
        // Neither count can be negative, so a sum of 0 means that both are empty.
        WaitUntil("the actors and effects are gone",
            () => BattleEntityFactory.Instance.Count + SpEffectMgr.Instance.Effects.Count == 0);

        Dragons();

        Step("A reset closes the gallery, and it opens again from the title screen");
        RunWorkshopEntry("Animation", "Gallery");
        // A page is open when the game restarts, so the reset has something to close.
        Show<QuestPage>("Quest");
        GameMgr.Instance.RestartGame("res");
        WaitFor("StartPanel");
        ReachLogin();
        RunWorkshopEntry("Animation", "Gallery");
        Expect(FrameOf(Show<FormationPage>("Formation").Square.sprite_list[0]).Length > 0, "the army stands again");
        Shot("after-reset");
        Narrow();
    }

    private void Narrow()
    {
        Step("Resized to 4:3 while it shows, each page shows as much across as on a wide one, between bars");
        Resize(1024, 768);
        // The window is 1024 / 768 = 1.33 wide for its height, yet the camera must keep the
        // limit's aspect; the bars take up the rest.
        ExpectSeenAt(GameDefine.CameraResolutionRateLimit, "Formation");
        // The tabs are refitted some time after the resize, so their scale is awaited and not
        // checked at once.
        WaitUntil("the tabs have shrunk", () => Find("Exhibits/Tabs")!.Scale.X < 1f, RefitLimit);
        Shot("narrow-formation");
        Show<Component>("Duel");
        Pass(2f);
        ExpectSeenAt(GameDefine.CameraResolutionRateLimit, "Duel");
        Shot("narrow-duel");

        Step("Widened again while it shows, the page fills the screen");
        Resize(1920, 1080);
        // A viewport from 0 to 1 both ways covers the whole window and leaves no bars.
        ExpectEqual(new Rect(0, 0, 1, 1), Camera.Main!.Viewport, "the viewport");
        WaitUntil("the tabs are whole again", () => Find("Exhibits/Tabs")!.Scale == Vector2.One, RefitLimit);
        Shot("wide-duel");
        Resize(Screen.DefaultWidth, Screen.DefaultHeight);
    }

    private static void ExpectSeenAt(float aspect, string page)
    {
        float seen = Camera.Main!.Aspect;
        Expect(MathF.Abs(seen - aspect) < 0.01f, $"{page} is seen at {aspect}, not {seen}");
    }

    // The name of the sprite that a figure is drawn with.
    private static string FrameOf(AnimSprite figure)
    {
        // The emitter is reached through the figure's particle system; the figure's own particle
        // then selects which of its sprites is shown.
        ParticleEmitter emitter = figure.ptSystemNode!.Transform!.Get<ParticleEmitter>()!;
        return emitter.Sprites[emitter.FrameOf(figure.particle)].Name;
    }

    /// <summary>
    /// Three frames pass between the click and the search, because the component is looked for in
    /// the new page. T can be plain Component when the page only has to be shown.
    /// </summary>
    private T Show<T>(string page) where T : Component
    {
        Click($"Exhibits/Tab{page}");
        Frames(3);
        return Page.GetInChildren<T>()!;
    }

    private void Paths()
    {
        Step("Figures follow named paths");
        PathsPage page = Show<PathsPage>("Paths");
        foreach (NodePath path in page.Paths.NodePathRoot!.GetAllInChildren<NodePath>())
        {
            // CreateNodes computes the samples again, so the stored ones are set aside, compared
            // and put back afterwards.
            Vector3[] stored = path.m_createNodes;
            path.CreateNodes();
            // The lengths are compared first, because Zip stops at the shorter sequence and would
            // hide missing samples.
            Expect(
                stored.Length == path.m_createNodes.Length && stored.Zip(path.m_createNodes, Vector3.Distance).Max() < 0.01f,
                $"the stored samples of {path.m_pathName} are those of its nodes");
            path.m_createNodes = stored;
        }

        AnimSprite archer = page.Figures.Find(figure => figure.SpriteName == "archer1")!;
        HashSet<int> facings = [];
        WaitUntil("the archer rests on his way", () => FrameOf(archer).Contains("-Idle-", StringComparison.Ordinal));
        // Node indexes start at 0, so 2 is the third node.
        Expect(Vector3.Distance(archer.position, page.Paths.GetNode("Road", 2)) < 0.01f, "he rests at the third node");
        WaitUntil("he shoots", () => FrameOf(archer).Contains("-Attack-", StringComparison.Ordinal));
        Pass(0.2f);
        Shot("paths");
        Click("Exhibits/BtnGuides");
        Click("Exhibits/BtnWisp");
        Pass(1f);
        Shot("paths-guides");
        // The condition collects as it waits: Add is true only for a facing not seen before, so
        // the wait ends in the frame that brings the eighth.
        WaitUntil("a rider has faced all eight ways", () => facings.Add(page.Figures[0].dircet) && facings.Count == 8, 20);
        WaitUntil("the sheep grazes", () => Page.GetInChildren<ClipMachine>()!.State == "Graze", 20);
    }

    private void Crowds()
    {
        Step("A thousand sprites march");
        SpriteParticleSystemManager manager = Show<SpriteParticleSystemManager>("March");
        ExpectEqual(1000, manager.GetCreators()!.Sum(list => list[0].particleCount), "the marching sprites");
        Pass(2f);
        Shot("march");

        Step("A thousand stand in formation");
        List<AnimSprite> army = Show<FormationPage>("Formation").Square.sprite_list;
        // Noted before the reforming, which must neither lose sprites nor leave old ones in the
        // particle system.
        int strength = army.Count;
        Expect(strength >= 1000, $"there are a thousand, not {strength}");
        ExpectAll("-Idle-1-");
        Shot("formation");
        Click("Exhibits/BtnTurn");
        Click("Exhibits/BtnStrike");
        Pass(0.5f);
        // Turning and striking together change the clip part of the name from "-Idle-1-" to
        // "-Attack-5-"; reforming has to bring back the first.
        ExpectAll("-Attack-5-");
        Shot("formation-strike");
        Click("Exhibits/BtnReform");
        Frames(2);
        ExpectEqual(strength, army[0].ptSystemNode!.particleCount, "the sprites after reforming");
        ExpectAll("-Idle-1-");

        // Tests each figure, both for its mirroring and for the sprite that it is drawn with in
        // this frame.
        void ExpectAll(string clip) =>
            Expect(army.TrueForAll(man => man.flip && FrameOf(man).Contains(clip, StringComparison.Ordinal)),
                $"all show {clip} mirrored");
    }

    private void Flipbooks()
    {
        Step("Flipbooks loop, and one that ends returns to its pool");
        FlipbooksPage page = Show<FlipbooksPage>("Flipbooks");
        WaitUntil("all have repeated", () => page.Books.TrueForAll(book => book.Count > 0));
        // The second round shows that the blast can play again after it has ended. The renderer is
        // looked up after each click, as it need not be the same one.
        for (int i = 0; i < 2; i++)
        {
            Click("Exhibits/BtnBlast");
            SpriteRenderer blast = Page.Find("SpriteAnimation/Fair/blast")!.Get<SpriteRenderer>()!;
            WaitUntil("the blast is at its height", () => blast.Sprite?.Name == "blast-5");
            if (i == 0)
                Shot("flipbooks");
            WaitUntil("it is over", () => !blast.Enabled);
        }
    }

    private void Quest()
    {
        Step("The scene camera opens on two heroes and follows them into a fight");
        QuestPage quest = Show<QuestPage>("Quest");
        SceneObject eye = Camera.Main!.Node;
        Pass(0.3f);
        Expect(eye.LocalPosition.X > 1f, "the opening clip moves the camera");
        Shot("quest-opening");
        WaitUntil("the knight squares up", () => quest.Actors[0].RoleAction == RoleActionEnum.Ready);
        Shot("quest-entrance");
        WaitUntil("the camera follows", () => quest.Agent.CamPos.X > 6f);
        Shot("quest-run");
        // The camera's local position is zero when it is at rest in the fight. The opening clip
        // moves it as well, so the beat has to be tested too.
        WaitUntil("a blow shakes the camera", () => quest.Beat == "Fight" && eye.LocalPosition != Vector3.Zero);
        // Read directly after the shake is seen, while the knight is still reacting to the blow.
        ExpectEqual(RoleActionEnum.OnHit, quest.Actors[0].RoleAction, "what the knight does");
        Shot("quest-fight");
        WaitForSpell(quest, "quest-spell");
        WaitForVictory(quest);
        Click("Exhibits/BtnGale");
        Pass(0.6f);
        Shot("quest-gale");
        WaitUntil("the gale is over", () => Page.Find("BgRoot")!.Active);
    }

    private void Duel()
    {
        Step("The hero camera blurs and shakes");
        DuelPage duel = Show<DuelPage>("Duel");
        // Here the shake shows on the agent's node, so its resting place is noted before the first
        // blow.
        Vector3 rest = duel.Agent.Node.Position;
        // The blur is there only at the start, so this has to be checked before the wait for the
        // blow.
        Expect(duel.IsBlurred, "the picture starts blurred");
        WaitUntil("the golem's blow shakes the camera", () => duel.Agent.Node.Position != rest);
        Expect(!duel.IsBlurred, "the picture has cleared");
        ExpectEqual(RoleActionEnum.Atk, duel.Actors[2].RoleAction, "what the golem does");
        Shot("duel");
        WaitForSpell(duel, "duel-spell");
        WaitForVictory(duel);
        Click("Exhibits/BtnBlur");
        Shot("duel-blur");
    }

    private void WaitForSpell(SideViewPage play, string shot)
    {
        // Actor 1 is the mage in both plays, actor 0 the other hero, and the foes follow from
        // index 2.
        WaitUntil("the mage casts", () => play.Actors[1].RoleAction == RoleActionEnum.Skill1);
        Pass(0.55f);
        Shot(shot);
    }

    private void WaitForVictory(SideViewPage play)
    {
        WaitUntil("the heroes have won", () => play.Beat == "Victory");
        // A foe has faded when a tween named "dead" under its foot has brought alpha to 0 while
        // red is above 0. A colour with red at 0, as an unset one has, does not count.
        WaitUntil("their foes have faded", () => play.Actors.Skip(2).All(
            foe => foe.GoFoot.GetAllInChildren<RenderPropColorTween>()
                .Exists(tween => tween is { TweenName: "dead", color: { A: 0f, R: > 0f } })));
    }

    private void Dragons()
    {
        Step("Dragons fly, shoot, dive and circle");
        RunWorkshopEntry("Battles", "Dragons");
        WaitForBattlefield();
        // The dragons are held from here on, so that the blue one's tweener can still be examined
        // after the battle has been left.
        List<EntityDragon> dragons = Scenes.FindComponent<DragonBattle>()!.Dragons;
        (EntityDragon blue, EntityDragon red) = (dragons[0], dragons[1]);
        // A shot is a child of the dragon that fires it, so a child count above 0 tells that one
        // is flying.
        WaitUntil("the blue dragon's shot is in the air", () => blue.GetChildCount() > 0, 60);
        Pass(0.1f);
        Shot("dragon-shot");
        WaitUntil("it dives", () => blue.CurState == DragonState.DivePush, 60);
        Pass(1.3f);
        Shot("dragon-dive");
        // Added to the 1.3 seconds before it, this puts the shot about 2.65 seconds after the dive
        // was seen.
        Pass(1.35f);
        Shot("dragon-bombs");
        WaitUntil("the battle is won", () => Fight.Over, 120);
        ExpectEqual((DragonState.WinWhirl, DragonState.Escape), (blue.CurState, red.CurState), "the dragons' states");
        Pass(1.5f);
        Shot("dragon-whirl");
        WaitForResult();
        LeaveBattle();
        // The pattern also fails on null, so a circling that never began does not pass as one that
        // ended.
        Expect(blue.WhirlTweener is { IsActive: false }, "the circling has ended");
    }
}
