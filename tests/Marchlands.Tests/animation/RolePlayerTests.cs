/*
 * Runs the same play, loop and callback rules over four kinds of role player, and then the habits
 * of each kind on its own. Bind puts the player of the wanted kind on the shared node and passes
 * it an end handler that writes to _calls. The tests play rows of the Model tables, advance time
 * in eighths of a second and compare the list, so both the order and the number of callbacks
 * count. A play that is refused must leave the running action untouched.
 */
using GameFramework.EventSystem;

namespace Marchlands.Tests;

public sealed class RolePlayerTests : AnimationTest
{
    private readonly SceneObject _node;
    /// <summary>
    /// Holds the end handler's entries and the tests' own in one list, so that their order can be
    /// compared.
    /// </summary>
    private readonly List<string> _calls = [];

    public RolePlayerTests() => _node = new SceneObject("ani", new SceneObject("role"));

    /// <summary>
    /// Fetched anew at each use, so a mesh that the player has replaced is not read by mistake.
    /// </summary>
    private Mesh Quad => _node.Get<MeshRenderer>()!.Mesh!;

    // Every player's row 1 lasts a second; the grid ends a frame early.
    [Theory]
    [InlineData("sheet", 9, false)]
    [InlineData("grid", 6, false)]
    [InlineData("skeleton", 8, true)]
    [InlineData("clips", 8, true)]
    public void A_clip_ends_once_with_its_callbacks_in_order_and_can_be_played_again(
        string kind, int eighths, bool worksInCallback)
    {
        RolePlayer player = Bind(kind);
        for (int play = 0; play < 2; play++)
        {
            // A step of no length lets a frame pass without using up any of the clip's time.
            Step(1, 0f);
            _calls.Clear();
            player.Play("atk", 1, false, () => _calls.Add($"done {player.IsWork}"));
            // There is no row 99 to play, so this request must not disturb the clip or take over
            // its callback.
            player.Play("other", 99, true);
            Eighths(eighths - 1);
            Assert.Equal((true, 0), (player.IsWork, _calls.Count));
            Eighths(1);
            Assert.False(player.IsWork);
            Eighths(20);
            // The end handler comes before the play's own callback. The sheet and the grid have
            // already cleared IsWork by then, while the skeleton and the clips clear it only
            // afterwards. The 20 extra eighths would show a second end.
            Assert.Equal(["over atk", $"done {worksInCallback}"], _calls);
        }
    }

    [Theory]
    [InlineData("sheet", 3)]
    [InlineData("grid", 3)]
    [InlineData("skeleton", 1)]
    [InlineData("clips", 3)]
    public void A_loop_follows_its_own_time_model_and_reports_its_passes(string kind, int passes)
    {
        RolePlayer player = Bind(kind);
        player.Play("run", 1, true, () => _calls.Add("done"));
        SetScale(0);
        // A different time model runs fast while the player's own is at 0; any callback would mean
        // that it follows the wrong one.
        SetScale(5, TimeModel.City);
        Eighths(40);
        Assert.Empty(_calls);

        SetScale(2);
        // 28 steps of 0.0625 are 1.75 seconds, which at scale 2 is 3.5 seconds of play and so
        // three full passes. The skeleton reports only the first.
        Step(28, 0.0625f);
        Assert.Equal((passes, true), (_calls.Count(call => call == "done"), player.IsWork));

        _node.DestroyNow();
        // A destroyed player must no longer hear of scale changes, so it keeps the 2.
        SetScale(3);
        Assert.Equal(2, player.TScale);
    }

    [Theory]
    [InlineData("sheet")]
    [InlineData("grid")]
    [InlineData("skeleton")]
    [InlineData("clips")]
    public void A_play_started_from_the_callback_keeps_working_and_keeps_its_own_callback(string kind)
    {
        RolePlayer player = Bind(kind);
        // The inner play starts while the first is still ending. The clean-up of the first must
        // not clear the new callback or the working state.
        player.Play("atk", 1, false, () => player.Play("win", 1, false, () => _calls.Add("second")));
        Eighths(10);
        Assert.True(player.IsWork);
        Eighths(20);
        Assert.Equal(["over atk", "over win", "second"], _calls);
    }

    [Fact]
    public void A_sheet_frame_sits_on_its_pivot_and_mirrors_about_it()
    {
        RolePlayer player = Bind("sheet");
        player.Play("run", 1, true);
        Assert.Equal("Skin", _node.Get<MeshRenderer>()!.Material!.Name);
        Assert.Equal([new(0, 0), new(0.25f, 0.5f), new(0.25f, 0), new Vector2(0, 0.5f)], Quad.Uvs.ToArray());
        // The frame is 0.64 wide and 1.28 high, with its pivot on the lower edge a quarter from
        // the left: 0.16 to one side and 0.48 to the other.
        Assert.Equal((new Vector3(-0.16f, 0, 0), new Vector3(0.48f, 1.28f, 0)), (Quad.Vertices[0], Quad.Vertices[1]), CloseTo);
        player.SetFlip(true);
        // Vertex 0 stays the left corner when flipped. It takes the right-hand u and moves to
        // -0.48, the mirror of the former right edge.
        Assert.Equal((new Vector2(0.25f, 0), -0.48f), (Quad.Uvs[0], MathF.Round(Quad.Vertices[0].X, 3)));
        Assert.Throws<NotSupportedException>(() => player.SetOrder("1", 1));

        static bool CloseTo((Vector3 A, Vector3 B) x, (Vector3 A, Vector3 B) y) =>
            (x.A - y.A).Length() + (x.B - y.B).Length() < 1e-5f;
    }

    [Fact]
    public void A_sheet_that_another_request_is_loading_is_drawn_at_once()
    {
        // This request is still under way when the player is bound, and no step follows, so the
        // sheet must be ready without waiting for it.
        ResFunc.ReadTextAssetForLua(null, ResExtType.Text, "Role/Sheet", null, (_, _) => { });
        RolePlayer player = Bind("sheet");
        player.Play("run", 1, true);
        Assert.Equal(new Vector2(0.25f, 0.5f), Quad.Uvs[1]);
    }

    [Fact]
    public void Another_row_under_the_same_name_is_drawn_at_once_and_keeps_the_elapsed_time()
    {
        var player = (TpSheetUvComp)Bind("sheet");
        player.Play("run", 2, true);
        // The name is unchanged, so the row has to be compared as well, or the picture of row 2
        // would stay.
        player.Play("run", 3, true);
        Assert.Equal(new Vector2(0, 0.5f), Quad.Uvs[0]);

        Eighths(5);
        Step(1, 0f);
        player.Play("run", 1, true);
        // The same name keeps the elapsed time, so the new row opens on frame 1; a new name begins
        // at frame 0.
        Assert.Equal(1, player.PicIndex);
        player.Play("walk", 1, true);
        player.Play("fly", 5, true);
        // Row 5 is not taken up: the name and frame are still those of walk.
        Assert.Equal((0, "walk"), (player.PicIndex, player.RoleAction));
    }

    [Fact]
    public void A_sheet_row_of_no_time_scale_or_size_ends_at_once_with_a_sound_mesh()
    {
        RolePlayer player = Bind("sheet");
        player.Play("atk", 4, false);
        Assert.Equal((false, "over atk"), (player.IsWork, _calls.Single()));
        // A length of exactly 0 also rules out NaN, which a division by the empty size would give.
        Assert.All(Quad.Vertices.ToArray(), vertex => Assert.Equal(0, vertex.Length()));
        Assert.All(Quad.Uvs.ToArray(), uv => Assert.Equal(0, uv.Length()));
    }

    [Fact]
    public void A_sheet_plays_its_authored_clip_on_waking_and_again_on_the_key_after_an_event_changed_it()
    {
        _node.Add<MeshRenderer>();
        TpSheetUvComp player = _node.Add(new TpSheetUvComp { InitPlayId = 1 });
        Assert.Equal(("run", true), (player.PlayClipName, player.IsLoop));

        _node.Add<AnimEvents>();
        _node.Send("PlayClip", 3);
        Assert.Equal("lie", player.PlayClipName);

        // The event has moved the player to row 3, and it is now switched off as well, so the key
        // has to restore both the authored clip and the enabled state.
        player.Enabled = false;
        _node.Add(new HeroSuperHelp { Players = [player] });
        InputFeed.Current.KeyDown(Key.Q);
        Step();
        Assert.Equal(("run", true), (player.PlayClipName, player.Enabled));
    }

    [Theory]
    [InlineData("sheet", 2, 1)]
    [InlineData("skeleton", 1, 2)]
    public void An_action_ends_the_last_ones_flagged_effects_and_only_the_sheet_spares_a_double(string kind, int row, int kept)
    {
        RolePlayer player = Bind(kind);
        player.Play("atk", row, true);
        player.Play("atk", row, true);
        // Playing the same row twice leaves the sheet with one lasting effect, while the skeleton
        // adds a second.
        Assert.Equal(kept, CountOf(Lasting));
        Step();

        // The one that was ended has left its death child.
        Assert.Equal((kept + 1, 1), (CountOf(Lasting), CountOf(Mortal)));
    }

    [Fact]
    public void The_grid_runs_upward_and_a_stop_outlasts_a_play_of_the_same_texture()
    {
        RolePlayer player = Bind("grid");
        player.Play("run", 1, true);
        Eighths(4);
        Assert.Equal(new Vector2(0, 0.5f), Quad.Uvs[0]);
        player.Stop();
        player.Play("walk", 1, true);
        player.Play("fly", 2, true);
        Eighths(11);
        // 11 eighths are more than a whole pass, yet the picture has not moved since the stop,
        // even though IsWork is true and the name is walk. Row 2 needs a texture that the role
        // lacks, so fly is logged and dropped.
        Assert.Equal((new Vector2(0, 0.5f), true, "walk"), (Quad.Uvs[0], player.IsWork, player.RoleAction));
        Assert.Contains("role 身上没有absent贴图的引用", LogLines);
    }

    [Fact]
    public void A_skeleton_shakes_the_camera_and_only_a_found_animation_or_a_stop_silences_the_last_action()
    {
        GameEventMgr.Instance.AddEvent<HeroCameraAgent.ShakeEnum>(
            GameEventType.SHAKE_CAMERA, kind => _calls.Add($"shake {kind:D}"));
        RolePlayer player = Bind("skeleton");
        player.Play("atk", 1, false);
        Eighths(2);

        // The skeleton has no animation for this row: the big shake still comes, but no end, for either action.
        player.Play("win", 2, false);
        Eighths(20);
        player.Play("atk", 1, false);
        Eighths(2);
        player.Play("atk", 1, false);
        Eighths(2);
        // Two eighths are enough for the shake but not for the end. The stop removes the pending
        // end, so no over entry follows, but IsWork stays true: it does not tell a stopped
        // skeleton from a playing one.
        player.Stop();
        Eighths(20);
        Assert.Equal(["shake 1", "shake 2", "shake 1", "shake 1"], _calls);
        Assert.True(player.IsWork);
    }

    [Fact]
    public void Clips_wait_out_a_scaled_delay_and_take_a_scale_only_from_a_change()
    {
        SetScale(2);
        var player = (AnimationComp)Bind("clips");
        // Bind has already called Init. The second call must not add another end event to the
        // clip, or each end would be reported twice.
        player.Init(_node, null, Model);
        ClipPlayer clips = player.BingAnimation!;
        // The scale was set before the player existed, so it still has 1; it learns a scale only
        // when a change is sent.
        Assert.Equal((1, 1), (player.TScale, clips.Clips["wave"].Events.Count));

        SetScale(2);
        player.Play("atk", 1, false, delay: 0.5f);
        Eighths(1);
        Assert.False(clips.IsPlaying);
        Eighths(1);
        // At scale 2 the delay of 0.5 takes 0.25 seconds, or two eighths. The clip started after
        // it still has speed 1.
        Assert.Equal(("wave", 1), (clips.Current, clips.SpeedOf("wave")));
    }

    /// <summary>
    /// The component that a player draws with or plays through is added before it, and Init comes
    /// last. A kind that is not named here falls through to the clip player.
    /// </summary>
    private RolePlayer Bind(string kind)
    {
        void Over(string? action, string? clip) => _calls.Add("over " + action);
        var clips = new Dictionary<string, Clip> { ["wave"] = new() { Length = 1 } };
        switch (kind)
        {
            case "sheet":
                _node.Add<MeshRenderer>();
                TpSheetUvComp sheet = _node.Add<TpSheetUvComp>();
                sheet.Init(_node, Over, Model, 7, _node);
                return sheet;
            case "grid":
                _node.Add<MeshRenderer>();
                // The empty first slot makes the player pass over a null on its way to the
                // material it needs.
                UvAnimationComp grid = _node.Add(new UvAnimationComp { FramMats = [null, new Material { Name = "wave" }] });
                grid.Init(_node, Over, Model);
                return grid;
            case "skeleton":
                _node.Add(new SkeletonRenderer { Skeleton = new Skeleton { Animations = clips } });
                SkeletalAniComp skeletal = _node.Add<SkeletalAniComp>();
                skeletal.Init(_node, _node.Parent!, 7, null, Over, Model);
                return skeletal;
            default:
                _node.Add(new ClipPlayer { Clips = clips });
                AnimationComp keyed = _node.Add<AnimationComp>();
                keyed.Init(_node, Over, Model);
                return keyed;
        }
    }
}
