/*
 * Checks the pure calculations of the battle scene and, in the last test, the camera rig for the
 * opening skills. Places are compared after going through SlgDef.SlgS2C, which moves and shears
 * them, so an expected value may itself be built with that method. The lookups, the sound list and
 * the effect totals depend on the tables and constants that come with AnimationTest. Only the
 * camera test carries state from one check to the next.
 */
namespace Marchlands.Tests;

public sealed class BattleGeometryTests : AnimationTest
{
    [Fact]
    public void Server_places_are_sheared_into_the_scene_and_back()
    {
        var place = new Vector3(25, 1, -3);
        AssertNear(new Vector3(-31.50243f, 0, -4.630666f), SlgDef.SlgS2C(Vector3.Zero));
        // The round trip keeps the height of 1 and undoes the shift, which takes the zero point to
        // about (-31.5, 0, -4.63).
        AssertNear(place, SlgDef.SlgC2S(SlgDef.SlgS2C(place)));
        AssertNear(new Vector3(0, 315, 0), SlgDef.ConvertAngle(new Vector3(0, 10, 0)));
        AssertNear(new Vector3(10, 0, 2), SlgDef.CalLinePoint(Vector3.Zero, new Vector3(3, 0, 2), new Vector3(10, 0, 0)));
        // Index 1 is the halfway point: x is 5 of 10, and the bulge goes into z while y stays 0.
        AssertNear(new Vector3(5, 0, 3), SlgDef.GetParabolaPath(Vector3.Zero, new Vector3(10, 0, 0), 0.5f, 3)[1]);
        Assert.Equal((9850, 0),
            (SlgDef.CalSortOrder(new Vector3(1.5f, 0, 0.9f), 0, 100), BattleDef.GetOrderByCpos(new Vector3(-0.003f, 0, 0))));
    }

    [Fact]
    public void An_empty_anchor_keeps_its_number_and_a_place_that_is_not_there_is_zero()
    {
        AssertNear(SlgDef.SlgS2C(new Vector3(3, 0, 4)), SlgDef.GetTroopPos(left: true, 3));
        AssertNear(SlgDef.SlgS2C(new Vector3(5, 0, 6)), SlgDef.GetTroopPos(left: false, 1));
        // A missing place is a bare zero, not a converted one. A converted zero would be about
        // (-31.5, 0, -4.63), so a caller can still tell the two apart.
        Vector3[] absent =
        [
            SlgDef.GetTroopPos(true, 2), SlgDef.GetDefGoOutPos(1), SlgDef.GetNoTroopHeroPos(true, 5), SlgDef.GetTrapPos(4),
            SlgDef.GetShootInWallPos(4, 1),
        ];
        Assert.All(absent, place => Assert.Equal(Vector3.Zero, place));
    }

    [Fact]
    public void A_sound_list_skips_what_is_not_three_numbers_and_a_roles_effects_add_up_by_path()
    {
        List<int> timers = [];
        // Entries are split by bars and fields by semicolons. 7 has one field and a;b;c has no
        // numbers, which leaves three valid entries but two timers, so the count of timers is not
        // the count of valid entries.
        BattleDef.PlaySoundByString("10;0;100|7|a;b;c|11;500;100|12;0;-1", Model, timers);
        Assert.Equal(2, timers.Count);

        // Totals are kept by resource path, not by effect id, and the 0 in the list adds no key of
        // its own.
        var role =
            new ActionRoleSt { actionType = BattleDef.Model_Type_Skeletal, idle = 1, atkFlyEff = [Brief, 0], atkEff = [Lasting] };
        Assert.Equal(
            new Dictionary<string, int> { ["Effect/Brief"] = 1, ["Effect/Glow"] = 3 }, BattleDef.GetActionRoleEffs(role));
    }

    [Fact]
    public void The_opening_skill_steps_look_at_the_casters_and_then_at_those_they_reach()
    {
        SlgCameraAgent rig = new SceneObject("SceneCameraRoot").Add<SlgCameraAgent>();
        (rig.AtkDoSkillPos, rig.DefDoSkillPos) = (new Vector3(-8, 1, 1), new Vector3(6, 1, 1));
        (TroopFight.StarWarSkillStep Step, bool Release, float X)[] looks =
        [
            (TroopFight.StarWarSkillStep.AtkToAtk, true, -8), (TroopFight.StarWarSkillStep.AtkToAtk, false, -8),
            (TroopFight.StarWarSkillStep.AtkToDef, true, -8), (TroopFight.StarWarSkillStep.AtkToDef, false, 6),
            (TroopFight.StarWarSkillStep.DefToAtk, true, 6), (TroopFight.StarWarSkillStep.DefToAtk, false, -8),
            (TroopFight.StarWarSkillStep.DefToDef, true, 6), (TroopFight.StarWarSkillStep.DefToDef, false, 6),

            // Other steps leave the camera where the last one put it.
            ((TroopFight.StarWarSkillStep)5, true, 6), (0, false, 6),
        ];

        // One rig runs through the rows in order. The last two rows expect 6 only because DefToDef
        // left the camera there, so moving them changes their expected x.
        foreach ((TroopFight.StarWarSkillStep step, bool release, float x) in looks)
        {
            rig.SetStarWallCameraPos(step, release);
            // The skill position gives x alone, while y and z stay those of StarPos. Step and
            // release are in the tuple so that a failure names its row.
            Assert.Equal((step, release, rig.StarPos with { X = x }), (step, release, rig.Node.Position));
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, found {actual}.");
}
