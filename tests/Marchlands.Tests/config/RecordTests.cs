/*
 * Checks the values that config records derive from their raw fields: bullets, animation actions,
 * bar positions, packed texts and map origins. Each test fills a record in code and reads the
 * result straight back, and the tests share no fields.
 */
namespace Marchlands.Tests;

public sealed class RecordTests : ClientTest
{
    [Fact]
    public void A_role_has_a_bullet_only_for_the_attacks_that_fire_one()
    {
        var role = new ActionRoleSt
        {
            atkFlyEff = [0, 501],
            atkBombEff = [700],
            bulletOffSet = [default, new(1, 2, 3)],
            bulletAngle = [],
            slgShootSpeed = 8,
        };

        // Slot 0 has no bullet because its atkFlyEff is 0, and -1 lies outside the list. Slot 1
        // has no entry in the shorter atkBombEff, so its arrivalEffectId is 0.
        Assert.Null(role.GetBulletConf(0));
        Assert.Null(role.GetBulletConf(-1));
        var bullet = role.GetBulletConf(1)!;
        Assert.Equal(
            (501, 0, new Vector3(1, 2, 3), 8f), (bullet.modelEffectId, bullet.arrivalEffectId, bullet.pos, bullet.speed));
        Assert.Equal(700, new BulletConfigVo(role).arrivalEffectId);
    }

    /// <summary>
    /// Keys are case-sensitive and differ from the field names: "walk" reads run1, while "run1"
    /// itself gives 0.
    /// </summary>
    [Theory]
    [InlineData("walk", 11)]
    [InlineData("atk0", 21)]
    [InlineData("onhit", 31)]
    [InlineData("hit_up", 41)]
    [InlineData("Walk", 0)]
    [InlineData("run1", 0)]
    [InlineData(null, 0)]
    public void An_animation_key_names_its_action_exactly(string? key, int action) =>
        Assert.Equal(action, new ActionRoleSt { run1 = 11, atk1 = 21, hit = 31, fly_up = 41 }[key]);

    [Fact]
    public void The_hud_bar_turns_and_scales_with_its_role()
    {
        var render = new SceneObject("role") { Position = new(10, 0, 0), EulerAngles = new(0, 0, 90), LocalScale = new(2) };
        // The offset (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2), then added to
        // (10, 0, 0).
        var position = new ActionRoleSt { hudSliderPos = new(1, 0) }.GetHudSliderWorldPos(render);
        Assert.InRange(Vector3.Distance(new(10, 2, 0), position), 0, 1e-4f);
    }

    [Fact]
    public void Packed_texts_skip_what_is_empty_or_short_and_refuse_what_is_no_number()
    {
        var skill = new HeroSkillLevelSt { eventDmgTime = "0|0.1;1;0;0|1;2;3", BulletTime = "300;0.2;800" };
        Assert.Equal(new Vector4_Float(0.1f, 1, 0, 0), Assert.Single(skill.EventDmgTime));
        Assert.True(skill.BulletTimeInfo is { valid: true, delay: 300, scale: 0.2f, duration: 800 });
        Assert.False(new HeroSkillLevelSt { BulletTime = "0" }.BulletTimeInfo.valid);
        Assert.Throws<FormatException>(() => new HeroSkillLevelSt { BulletTime = "1;2" }.BulletTimeInfo);

        // The third part is protoId and the seventh skillId. An eighth part is not parsed, so its
        // x passes, while an x in seventh place throws.
        var cells = new UnitArraySt { grid1 = "1;2;3", grid3 = "0", grid6 = "1;2;3;4;5;6;7;x" }.UnitArrayList();
        Assert.Equal([(0, 0), (3, 7)], cells.Select(cell => (cell.protoId, cell.skillId)));
        Assert.Throws<FormatException>(() => new UnitArrayChildSt("1;2;3;4;5;6;x"));
    }

    [Fact]
    public void The_map_origin_follows_the_camera_from_round_to_round()
    {
        var scene = new SceneSt { heroSceneCameraPos = [new(1, 0, 0), new(11, 0, 0)], heroMapOrigin = new(5, 1, 0) };
        // The camera moves by 11 - 1 = 10, which takes the origin from 5 to 15. Index 2 has no
        // camera position and gives zero.
        Assert.Equal((new Vector3(15, 1, 0), Vector3.Zero), (scene.GetMapOrigin(1), scene.GetMapOrigin(2)));
    }
}
