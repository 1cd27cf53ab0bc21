/*
 * Checks sprite animation at several levels: how atlas names become clips, how a facing picks a
 * clip, how sprites drawn as particles play and move, how formations and flipbooks behave, and
 * which atlas a full cache drops. The constructor writes small atlases, starts the resources and
 * prepares one creator for the Men atlas, named "men", which most sprite tests share. Tests create
 * sprites through the manager, step time by hand, and read the result from the creator's particle
 * emitter. The flipbook and cache tests use managers of their own over the same atlases.
 */
using GameFramework.SpriteAnim;
using static GameFramework.SpriteAnim.SPRITE_ACTION_ENUM;

namespace Marchlands.Tests;

public sealed class SpriteAnimationTests : ContentTest
{
    private static readonly Vector3 s_rightDown = Vector3.Normalize(new Vector3(1f, 0f, -1f));

    private readonly SpriteParticleSystemManager _manager;
    private readonly AnimSpriteCreator _creator;

    public SpriteAnimationTests()
    {
        Source.Write(SpriteParticleSystemManager.particlePath + ".template.json", """{ "ParticleEmitter": {} }""");
        // The order of these names matters: a clip's times count the sprites from the start of the
        // atlas. The last name has no prefix and a single frame.
        WriteAtlas("Men", [.. Clip("saber1-Walk-1", 4), .. Clip("saber1-Attack-6", 4), .. Clip("a-b-Idle-2", 2), "Walk-3-0"]);
        // fire-x has no frame number and must not show up when fire is played; big-smoke has a
        // hyphen within its name.
        WriteAtlas("Books", "fire-1", "fire-2", "fire-3", "fire-x", "big-smoke-1", "big-smoke-2");
        foreach (char spare in "ABC")
            WriteAtlas($"Spare{spare}", "Walk-1-0");
        StartResources();
        _manager = new SceneObject("sprites").Add<SpriteParticleSystemManager>();
        _manager.InitManager(new TestHelper());
        _creator = _manager.PrepareSpriteCreatorAndAltas("Men", "men");
    }

    private ParticleEmitter Emitter => _creator.Transform!.Get<ParticleEmitter>()!;

    /// <summary>
    /// Looks at the first particle alone, so a test that reads it must keep the sprite it watches
    /// in first place.
    /// </summary>
    private string Shown => Emitter.Sprites[Emitter.FrameOf(Emitter.Particles[0])].Name;

    [Fact]
    public void Clips_split_on_prefix_action_and_direction_down_to_a_last_single_frame()
    {
        // The pair is the clip's end and its length, at 0.05 per sprite. Attack covers sprites 5
        // to 8, so it ends at 0.4 and lasts 0.2; the last name is the eleventh, so it ends at 0.55
        // and lasts 0.05. Direction numbers 1, 2 and 3 land in slots 0, 1 and 2, and 6 lands in
        // slot 0 as well. A name without prefix is filed under its atlas.
        var clips = _creator.AnimationInfoDictionary;
        Assert.Equal(new AnimInfoData(0.2f, 0.2f), clips["saber1"][WALK][0]);
        Assert.Equal(new AnimInfoData(0.4f, 0.2f), clips["saber1"][ATTACK][0]);
        Assert.Equal(new AnimInfoData(0.5f, 0.1f), clips["a-b"][IDLE][1]);
        Assert.Equal(new AnimInfoData(0.55f, 0.05f), clips["Men"][WALK][2]);
    }

    [Fact]
    public void Directions_go_round_the_compass_and_the_left_ones_are_mirrored()
    {
        var frames = new SpriteFrameController(new TestHelper());
        // Turns the right-down vector about the vertical axis, so 0 degrees gives index 0 and each
        // further 45 degrees the next index.
        int IndexAt(int degrees) => frames.GetDirectionIndex(Rotations.About(Vector3.UnitY, degrees).Rotate(s_rightDown));
        int[] indexes = [.. Enumerable.Range(0, 8).Select(eighth => IndexAt(eighth * 45))];

        Assert.Equal(Enumerable.Range(0, 8), indexes);
        // A minus marks a mirrored direction. Indexes 2, 3 and 4 borrow the drawings 0, 4 and 3 of
        // their counterparts on the right, so five drawings serve eight directions.
        Assert.Equal("0 1 -0 -4 -3 2 3 4",
            string.Join(' ', indexes.Select(i => (frames.CheckFlip(i) ? "-" : "") + frames.GetFlipIndex(i))));
        // The border between the first two directions lies between 24 and 26 degrees, and a zero
        // vector falls back to index 0.
        Assert.Equal((0, 1, 0), (IndexAt(24), IndexAt(26), frames.GetDirectionIndex(Vector3.Zero)));
    }

    [Fact]
    public void A_clip_loops_before_its_last_frame_and_outlasts_an_action_without_clips()
    {
        AnimSprite sprite = _manager.CreateAnimSprite(_creator, "saber1")!;
        _manager.CreateAnimSprite(_creator, "nobody");
        // Negating X turns right-down into left-down, which plays drawing 0 mirrored; the
        // mirroring shows as a negative particle width.
        _manager.SetSpriteAnimation(sprite, Vector3.One, s_rightDown with { X = -s_rightDown.X }, ATTACK);

        Assert.Equal("saber1-Attack-6-0 saber1-Attack-6-1 saber1-Attack-6-2 saber1-Attack-6-0", Watch());
        Assert.True(Emitter.Particles[0].Size.X < 0f);
        // The atlas has no clip for STOP, so the sprite goes on with its attack instead of
        // vanishing or freezing.
        _manager.PlayActionAnimation(sprite, STOP);
        Assert.Equal("saber1-Attack-6-0 saber1-Attack-6-1 saber1-Attack-6-2 saber1-Attack-6-0", Watch());

        string Watch() => string.Join(' ', Enumerable.Range(0, 4).Select(_ =>
        {
            Step(1, 0.04f);
            return Shown;
        }));
    }

    [Fact]
    public void A_move_calls_back_once_and_its_handler_may_remove_the_sprite()
    {
        AnimSprite[] sprites = _manager.CreateAnimSprites(_creator, 1100, "saber1")!;
        List<float> ends = [];
        // A move of zero duration leaves its sprite at the start point and does not call back; a
        // call would add -1 to the list.
        _manager.PlayPositionAnimation(sprites[1],
            new SpriteMoveAction(Vector3.UnitY, Vector3.Zero, 0f, () => ends.Add(-1f), 1f));
        // The move lasts 0.5 and the steps are 0.2, so it is over at 0.6 and the handler sees X =
        // 0.6 / 0.5 = 1.2, beyond the target. The fourth step shows that no second call follows.
        _manager.PlayPositionAnimation(sprites[0], new SpriteMoveAction(Vector3.Zero, Vector3.UnitX, 0.5f, Arrive, 1f));

        Step(4, 0.2f);

        Assert.Equal(1.2f, Assert.Single(ends), 1e-4f);
        // With the first sprite gone, the particle now in front is the one that stayed at UnitY.
        Assert.Equal((1099, Vector3.UnitY), (Emitter.Particles.Length, Emitter.Particles[0].Position));

        // Removes the sprite while the manager is still updating its sprites, so the update has to
        // bear a list that shrinks under it.
        void Arrive()
        {
            ends.Add(sprites[0].position.X);
            _manager.RemoveSprite(sprites[0]);
        }
    }

    [Fact]
    public void A_creator_sleeps_without_sprites_and_answers_only_to_its_manager()
    {
        AnimSpriteCreator other = _manager.CreateSpriteCreator("Men", "more men");
        // Creators are found by their own name: "men" exists already, so the existing one is
        // returned although another atlas is asked for.
        Assert.Same(_creator, _manager.CreateSpriteCreator("Books", "men"));
        // The two sprites belong to different creators, so the manager has to hand each back to
        // its own.
        _manager.RemoveSprites([_manager.CreateAnimSprite(_creator)!, _manager.CreateAnimSprite(other)!]);
        Assert.Equal((false, 0, 0), (_creator.Transform!.Active, Emitter.Sprites.Count, other.particleCount));

        // A key that is not the manager's is refused with null and a logged error, and no particle
        // is added.
        Assert.Null(((CreatorVisitor)_creator).AddParticleFromUnitPars_Visit("saber1", key: -7));
        ExpectError("非法VIsitor");
        // A new sprite wakes the sleeping creator, which must show a frame again after its sprite
        // list was emptied.
        _manager.CreateAnimSprite(_creator, "saber1");
        Step();
        Assert.Equal("saber1-Walk-1-0", Shown);

        _manager.PrepareSpriteCreatorAndAltas("Absent", "ghosts");
        ExpectError("Cannot find altas!");
    }

    [Fact]
    public void A_formation_fills_its_blocks_and_a_single_rank_stands_in_line()
    {
        // The blocks are 3 rows by 4 columns and 1 row by 2 columns, 12 + 2 = 14 sprites; indexes
        // 11 and 13 are the twelfth and the last of them.
        SquareConfig square = new SceneObject("square").Add<SquareConfig>();
        (square.zero_point, square.rotation_angle, square.length, square.width) = (Vector3.Zero, 90f, 14.4f, 8.9f);
        (square.squareList_row_list, square.squareList_column_list) = ([3, 1], [4, 2]);
        square.Init(_manager, _creator);
        square.UpdateSquare();

        Assert.Equal(14, _creator.particleCount);
        Assert.True(Vector3.Distance(new Vector3(-2f, 0f, -3f), square.sprite_list[11].position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(-2.3f, 0f, -3f), square.sprite_list[13].position) < 1e-4f);
    }

    /// <summary>
    /// A loop count of 0 plays once, 1 plays twice and -1 goes on. One pass shows frames 1 and 2
    /// but not the last, 3. Out of view at x = 500 the picture stands still, yet the loops run out
    /// after the same four steps.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "1 2 - - - -")]
    [InlineData(1, 0f, "1 2 1 2 - -")]
    [InlineData(-1, 0f, "1 2 1 2 1 2")]
    [InlineData(1, 500f, "1 1 1 1 - -")]
    public void A_flipbook_plays_its_loops_while_in_view(int loop, float x, string expected)
    {
        // Visibility is judged against the main camera, so one must exist before anything is
        // played.
        new SceneObject("eye") { Tag = Camera.MainTag }.Add<Camera>();
        SpriteAnimationManager books = SpriteAnimationManager.CreateInstance();
        Assert.Null(books.PlayAnimation("Books", "water", 0, 0f, 0f, 0f));
        SpriteAnimation used = books.PlayAnimation("Books", "big-smoke", -1, 0f, 0f, 5f)!;
        Step(3, 0.06f);
        // Stopping makes the object free for reuse; the next animation must get it with nothing of
        // big-smoke left over.
        books.StopAnimation(used);

        SpriteAnimation book = books.PlayAnimation("Books", "fire", loop, x, 0f, 5f)!;

        Assert.Same(used, book);
        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, 6).Select(_ =>
        {
            Step(1, 0.06f);
            return book.Renderer.Sprite?.Name[^1] ?? '-';
        })));
    }

    [Fact]
    public void A_full_cache_unloads_the_most_used_of_the_idle_atlases()
    {
        var cache = new SpriteResourceManager();
        var loaded = new[] { "Men", "Books", "SpareA", "SpareB" }.ToDictionary(atlas => atlas, cache.GetSprites);
        // Men has the highest number but stays in use, so it is spared. Of the two idle atlases
        // SpareA has the higher number, and it is the one that makes room for SpareC.
        cache.SetSpritesUseTag("Men", 9);
        cache.SetSpritesUseTag("SpareA", 2);
        cache.SetSpritesNotUseTag("Books");
        cache.SetSpritesNotUseTag("SpareA");

        Assert.NotNull(cache.GetSprites("SpareC"));

        // Asking for an unloaded atlas loads it anew, so a result that differs from the first one
        // tells which atlas was dropped.
        Assert.Equal("SpareA", Assert.Single(loaded, pair => cache.GetSprites(pair.Key) != pair.Value).Key);
        Assert.NotNull(cache.GetSprites("SpareA"));
    }

    private static IEnumerable<string> Clip(string name, int frames) => Enumerable.Range(0, frames).Select(i => $"{name}-{i}");

    /// <summary>
    /// The sprites share one rectangle, so a test can tell them apart by name alone; the file keeps
    /// the order of the names passed in.
    /// </summary>
    private void WriteAtlas(string atlas, params string[] names)
    {
        string sprites = string.Join(',', names.Select(name => $$"""{ "name": "{{name}}", "rect": [0, 0, 4, 4] }"""));
        Source.WritePng($"FrameAnimation/{atlas}.png")
            .Write($"FrameAnimation/{atlas}.png.json", $$"""{ "sprites": [{{sprites}}] }""");
    }
}
