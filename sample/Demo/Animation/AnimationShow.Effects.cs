/*
 * Puts the shared effects on show in a grid and sets a few effect behaviours going. ShowEffects
 * makes one exhibit for each configuration row in the shared range, with a figure, a raised root
 * or a circling root where the effect calls for it, and replays those that have a duration.
 * StartBehaviours works on components that must already be on the page.
 */
using Marchlands;

namespace Sample.Demo;

internal sealed partial class AnimationShow
{
    private const string SharedEffects = "Effect/Common/";
    private const int LastSharedRow = 1050;
    private const int FirstMissileRow = 1041;
    private const int DustTrailRow = 1021;
    private const int PoofOfEffectsTable = 1001;
    private const int GridColumns = 9;
    /// <summary>
    /// One interval serves all replayed effects, whatever their own duration.
    /// </summary>
    private const float RepeatSeconds = 1.8f;

    private static readonly Vector2 s_firstCell = new(-5.52f, 1.05f);
    private static readonly Vector2 s_cell = new(1.38f, -1.95f);
    private static readonly Vector3 s_middleOfCell = new(0f, 0.5f, 0f);

    // Those that are made for a figure get one; of the others, these are made for mid-air.
    private static readonly string[] s_onFigure = ["Hit", "Slash", "Heal", "LevelUp", "Shield", "Dizzy", "Buff", "Debuff"];
    private static readonly string[] s_inAir = ["Burst", "Frost", "Sparkle"];

    private void ShowEffects()
    {
        // Takes ids 1001 to 1050. Sorting matters because the position in this sequence picks the
        // grid cell.
        IEnumerable<HeroEffSt> rows = ConfigManager.Instance.DicHeroEff.Values
            .Where(row => row.id is > 1000 and <= LastSharedRow).OrderBy(row => row.id);
        foreach ((int index, HeroEffSt row) in rows.Index())
        {
            // Cuts the prefix by its length without comparing it, so each path in the range has to
            // start with SharedEffects. The remaining name also decides on the figure and the
            // height.
            string name = row.path[SharedEffects.Length..];
            SceneObject exhibit =
                AddExhibit(name, s_firstCell + (s_cell * new Vector2(index % GridColumns, index / GridColumns)));
            if (s_onFigure.Contains(name))
                Instantiate(Folder + "Figure", exhibit);
            var root = new SceneObject("root", exhibit) { LocalScale = new Vector3(0.85f) };
            // Dizzy sits at height 1, twice as high as the effects in mid-air; the rest start at
            // the exhibit's origin.
            root.LocalPosition = s_inAir.Contains(name) ? s_middleOfCell : name == "Dizzy" ? s_middleOfCell * 2f : Vector3.Zero;
            // Applies to row 1021 and to rows 1041 to 1050. Circling replaces the position set
            // above.
            if (row.id is DustTrailRow or >= FirstMissileRow)
                Circle(root);

            // The form that takes the row itself plays no sounds.
            void Show() =>
                SpEffectMgr.Instance.CreateEffectObj(row, "", Model, root, effLayer: 0)!.GameObj!.LocalScale = Vector3.One;
            // Plays once at the start; a row with a duration of 0 is not started again.
            Show();
            if (row.duration > 0f)
                Every(RepeatSeconds, Show);
        }
    }

    private static void Circle(SceneObject root)
    {
        const float Radius = 0.42f, RadiansPerSecond = 6f;
        Every(0f, () =>
        {
            (float sin, float cos) = MathF.SinCos(TimeScaleMgr.Instance.GetTime(Model) * RadiansPerSecond);
            // Skips the move when OrNull gives null, since the repeated call can outlive the root.
            // A turn takes about 1.05 seconds of the model's scaled time.
            root.OrNull()?.LocalPosition = s_middleOfCell + (new Vector3(cos, sin, 0f) * Radius);
        });
    }

    private void StartBehaviours()
    {
        Page.GetInChildren<RenderPropFloatTween>()!.DoColor();

        FxDelayHelpTool delay = Page.GetInChildren<FxDelayHelpTool>()!;
        delay.ModificationDelay();
        delay.Node.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Restart());

        AEEffect fire = Page.GetInChildren<AEEffect>()!;
        // The spot is looked up by the name of a type, so an object of that name must be on the
        // page, and renaming the type changes the lookup.
        SceneObject spot = Page.Find(nameof(ParticleAutoDestruction))!;
        Every(1f, () =>
        {
            // Switches between 0.7 and 1.7 on each call, whatever the first value was; UpdateScale
            // follows the new value.
            fire.particleScale = fire.particleScale > 1f ? 0.7f : 1.7f;
            fire.UpdateScale();
            EffectMgr.Instance.AddParticleEffectById(
                PoofOfEffectsTable, spot, "6", 0, loop: false, autoDestroy: true, 0f, 0f, 0f, null);
        });
    }
}
