/*
 * Checks the tween helpers offered to scripts: how user data reaches callbacks, which tweens a
 * stop affects, and the values of the easing functions. The first test runs a Lua script and reads
 * back a table that it filled; the others call the C# side directly. Time moves only through the
 * test's own steps.
 */
namespace Marchlands.Tests;

public sealed class ScriptTweenTests : ScriptedTest
{
    [Fact]
    public void User_data_reaches_only_the_first_callback_unless_a_table_is_given()
    {
        // The function note records its last argument, which is where user data arrives. The first
        // tween's update gets a, its second update and its completion get nil, and the tween given
        // a table gets b. Killing a nil sequence must not raise an error.
        StartScripts("""
            seen = {}
            local function note(...) table.insert(seen, tostring(select(select("#", ...), ...))) end
            local function start(data)
                local tween = Tween.Timer(nil, 0.5):SetGroup(TweenGroup.Ui)
                tween.UserData = data
                return tween
            end
            local first = start("a")
            TweenUtils.OnUpdateUiTween(first, note)
            TweenUtils.OnComplete(first, note)
            TweenUtils.OnComplete(start("b"), note, {})
            TweenUtils.KillSequence(nil)
            """);
        Step(2, 0.25f);
        Assert.Equal("a nil nil b", Lua<string>("table.concat(seen, ' ')"));
    }

    [Fact]
    public void A_shake_comes_home_and_light_tweens_are_stopped_apart_from_the_others()
    {
        var node = new SceneObject("crate") { LocalPosition = Vector3.One };
        TweenUtils.ShakePosition(node, 0.5f, 3);
        TweenUtils.TweenTransformScale(node, 1, new Vector3(3));
        Step(1, 0.25f);
        // This stops the scale tween a quarter of the way, at 1 + 2 * 0.25 = 1.5, but the shake
        // runs on and returns the node to its starting place.
        TweenUtils.KillLightTweens(node);
        Assert.NotEqual(Vector3.One, node.LocalPosition);
        StepFor(0.4f);
        Assert.Equal((Vector3.One, new Vector3(1.5f)), (node.LocalPosition, node.LocalScale));

        node.DestroyNow();
        TweenUtils.TweenTransformPos(node, 1, Vector3.Zero);
        // No tween may start on a destroyed node; the count also shows that the two earlier ones
        // are gone.
        Assert.Equal(0, Tween.ActiveCount);
    }

    // From 10 to 110 in 4 seconds: the values after 1, 3 and 4 seconds.
    [Theory]
    [InlineData("InBack", 3.5863, 28.2590, 110)]
    [InlineData("InOutBack", 0.0318, 119.9682, 110)]
    [InlineData("OutInBack", 64.3849, 55.6151, 110)]
    [InlineData("InoutQuad", 22.5, 97.5, 110)]
    [InlineData("OutCubic", 67.8125, 108.4375, 110)]
    [InlineData("OutInQuart", 56.875, 63.125, 110)]
    [InlineData("InOutQuint", 11.5625, 108.4375, 110)]
    [InlineData("OutInSine", 45.3553, 74.6447, 110)]
    [InlineData("InExpo", 10.4524, 27.5777, 109.9)]
    [InlineData("OutExpo", 92.4046, 109.5470, 110)]
    [InlineData("InOutExpo", 11.5125, 108.4867, 110)]
    [InlineData("OutInExpo", 58.4859, 61.5125, 109.95)]
    public void An_easing_function_gives_its_values(string name, double early, double late, double end)
    {
        // Found by name, so the odd spelling of InoutQuad matters: a renamed function fails here
        // at run time, not when the tests are built.
        System.Reflection.MethodInfo ease = typeof(EaseLine).GetMethod(name)!;
        // The arguments are start, end, elapsed time and duration. Some curves take more, and
        // reflection does not fill in optional parameters, so their defaults are added by hand.
        float At(float t) =>
            (float)ease.Invoke(null, [10f, 110f, t, 4f, .. ease.GetParameters().Skip(4).Select(s => s.DefaultValue)])!;
        // InExpo stops at 109.9 and OutInExpo at 109.95, so a caller cannot count on the exact end
        // value from every curve. The Back curves leave the range on the way, as InOutBack does
        // with 0.0318 and 119.9682.
        Assert.Equal([10, early, late, end], [At(0), At(1), At(3), At(4)], (a, b) => Math.Abs(a - b) < 1e-3);
    }
}
