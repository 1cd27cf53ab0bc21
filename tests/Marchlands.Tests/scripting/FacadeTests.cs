/*
 * Calls the static functions of ComLuaCaller and GameLuaCaller directly from C#, without any
 * script. Tweens and disposal take effect as frames pass, so those tests advance the client with
 * Step before they look at the result.
 */
using Kiln.Ui;

namespace Marchlands.Tests;

public sealed class FacadeTests : ClientTest
{
    /// <summary>
    /// Fractions are cut off towards zero, not rounded: -123456.7 gives "-123,456".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234.9, "1,234")]
    [InlineData(1000000, "1,000,000")]
    [InlineData(-123, "-123")]
    [InlineData(-123456.7, "-123,456")]
    public void Numbers_are_grouped_by_thousands(double number, string text) =>
        Assert.Equal(text, ComLuaCaller.ChangeComma(number));

    /// <summary>
    /// Two ideographs count 2 + 2 = 4. The last text has three chars in C# but a width of 2, so the
    /// result is not the string's Length.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("ab", 2)]
    [InlineData("行军", 4)]
    [InlineData("😀\u9FBC", 2)]
    public void An_ideograph_is_two_wide(string text, int length) => Assert.Equal(length, GameLuaCaller.GetTextlength(text));

    [Fact]
    public void Tweens_run_evenly_to_their_end_unless_killed()
    {
        var (text, loader) = (new UiText(), new UiLoader());
        ComLuaCaller.TweenText(text, 1, 0, 1500, "<", ">");
        ComLuaCaller.TweenRotation(text, 1, 10, 90);
        var draining = ComLuaCaller.DoFillAmount(loader, 1);
        // A quarter of the one-second tweens: 1500 × 0.25 = 375, 10 + 80 × 0.25 = 30 and 1 - 0.25
        // = 0.75.
        Step(1, 0.25f);
        Assert.Equal(("<375>", 30f, 0.75f), (text.Text, text.Rotation, loader.FillAmount));

        ComLuaCaller.KillTweenText(draining);
        ComLuaCaller.KillTweenText(null);
        Step(4, 0.25f);
        // The killed fill stays at 0.75, while the text stops at its end value although the steps
        // add up to 1.25 seconds.
        Assert.Equal(("<1,500>", 0.75f), (text.Text, loader.FillAmount));
    }

    [Fact]
    public void A_scene_object_put_in_the_ui_goes_with_its_component()
    {
        var (holder, model) = (new UiComponent(), new SceneObject("model"));
        GameLuaCaller.AddUI3D(holder, model);
        Assert.Same(model, Assert.IsType<UiGraph>(holder.ChildAt(0)).Wrapper!.Target);
        holder.Dispose();
        Step();
        Assert.False(model.IsAlive());
    }

    [Fact]
    public void Down_in_the_ui_is_down_in_its_scene_space()
    {
        // Subtracting the origin leaves only the direction: 200 right and 100 down must give a y
        // of minus half the x.
        var point = GameLuaCaller.UiLocalToGlobal(new Vector2(200, 100)) - GameLuaCaller.UiLocalToGlobal(Vector2.Zero);
        Assert.True(point.X > 0);
        Assert.Equal(-point.X / 2, point.Y, 3);
    }

    [Fact]
    public void Operations_on_absent_managers_do_nothing()
    {
        GameLuaCaller.IsOpenGuide(true);
        GameLuaCaller.PlaySound(1);
        GameLuaCaller.UnloadSound(1);
        GameLuaCaller.ClearInputKeyboard();
        GameLuaCaller.ShowSwitchSceneEffect(true, null);
        Assert.False(GameLuaCaller.IsPlayingSwitchSceneEffect());
    }
}
