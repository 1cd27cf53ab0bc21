/*
 * Measures frame times with a grid of 1000 animated roles and 50 effects on the yard's stage.
 * Measure opens the login scene, hides its panel, builds the grid through AddRole and hangs the
 * effects on some of the players. It waits until the effects have their objects and the scene has
 * run for a while, and only then measures; the counts reported last tell how much was really on
 * show.
 */
using Marchlands;

namespace Sample.Demo;

/// <summary>A thousand sprite-sheet roles that strike in every direction, among fifty live effects.</summary>
public sealed class AnimationBenchmark : Benchmark
{
    private const int RoleId = 1005;
    private const int Columns = 40;
    private const int Rows = 25;
    private const int Effects = 50;
    private const float Scale = 0.3f;

    // Smoke, fire, shield, sparkle, dizzy stars, buff and sigil: those that go on by themselves.
    private static readonly int[] s_effectRows = [1022, 1023, 1024, 1025, 1026, 1027, 1029];

    protected override void Measure()
    {
        OpenLogin();
        Find("Login")!.Visible = false;
        SceneObject stage = AnimationShow.Instantiate("Prefab/Animation/Stage", null);
        stage.Find("Camp")!.Active = false;
        ActionRoleSt role = ConfigManager.Instance.DicActionRole[RoleId];
        TpSheetUvComp[] players = [.. Enumerable.Range(0, Columns * Rows).Select(index => AddRole(role, stage, index))];
        for (int i = 0; i < Effects; i++)
        {
            // 173 shares no factor with 1000, so the fifty effects land on fifty different roles
            // spread over the grid: 0, 173, 346 and so on.
            SceneObject carrier = players[i * 173 % players.Length].Node;
            SpEffectMgr.Instance.CreateEffectObj(s_effectRows[i % s_effectRows.Length], "", TimeModel.Others, carrier, role);
        }

        WaitUntil("the effects are shown", () => SpEffectMgr.Instance.Effects.All(effect => effect.GoRender != null));
        Pass(20);
        Report(MeasureFrames(1200));
        Report("roles", players.Count(player => player.Node.Get<Renderer>()!.IsVisible));
        Report("effects", SpEffectMgr.Instance.Effects.Count);
        Report("particles", Scenes.FindComponents<ParticleEmitter>().Sum(emitter => emitter.Particles.Length));
    }

    private static TpSheetUvComp AddRole(ActionRoleSt role, SceneObject stage, int index)
    {
        SceneObject model = AnimationShow.Instantiate(role.path, stage);
        (int row, int column) = Math.DivRem(index, Columns);
        // Columns run from -6 to 5.7 and rows from -3.4 to 2.84; each higher row also lies 0.1
        // deeper.
        model.LocalPosition = new Vector3((column - (Columns / 2)) * Scale, (row * 0.26f) - 3.4f, row * 0.1f);
        model.LocalScale = new Vector3(Scale);

        TpSheetUvComp player = model.GetInChildren<TpSheetUvComp>()!;
        player.Init(player.Node, null, TimeModel.Others, 0, null);
        player.Speed = Rng.Range(0.8f, 1.2f);
        player.SetFlip(index % 2 == 0);
        // The clip number is the row's atk0 times ten plus 1 to 5: an atk0 of 3 would give 31 to
        // 35. With the flip on even indices, ten combinations repeat along the grid.
        player.Play(RoleActionEnum.Atk, (role["atk0"] * 10) + 1 + (index % 5), isLoop: true);
        return player;
    }
}
