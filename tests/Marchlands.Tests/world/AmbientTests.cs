/*
 * Checks the fading cloud layer against a stepped clock, and the weather's random draw and its
 * change after rain by setting the fields that they work from.
 */
using Assets.Script.Module;

namespace Marchlands.Tests;

public sealed class AmbientTests : ClientTest
{
    [Fact]
    public void ACloudLayerCountsEachWaitFromTheFadeBeforeIt()
    {
        var renderer = new SceneObject("clouds").Add<MeshRenderer>();
        renderer.Node.Add<CloudCtrl>();
        foreach (var (second, alpha) in new[] { (7, 0.5f), (19, 0f), (22, 0.5f), (25, 1f), (27, 0.5f) })
        {
            // The seconds are absolute clock times, so only the remainder is stepped, such as 19 -
            // 7 = 12; an overshoot does not add up.
            StepFor(second - (float)Clock.Time);
            Assert.Equal(alpha, renderer.OwnMaterial.GetFloat("_Alpha"), 0.03f);
        }
    }

    [Fact]
    public void WeatherIsDrawnByItsSharesAndRainIsFollowedByNone()
    {
        var weather = WorldWeatherMgr.Instance;
        (weather._dicTypeRate[1], weather._dicTypeRate[2]) = (30, 100);
        Assert.Equal(1, weather.GetNewState());
        weather._maxEffectRate = 100;
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => weather.GetNewState() == 2), 640, 760);

        var rain = new BigMapWeatherModule { nowState = BigMapWeatherModule.STATE_RAIN };
        var effect = rain.dicState2Go[BigMapWeatherModule.STATE_RAIN] = new SceneObject("rain");
        rain.CheckState();
        // Rain whose time is up gives way to state 0, which hides its effect and lasts 15 s.
        Assert.Equal((0, false, TimeUtil.Instance.GetTimeSec() + 15), (rain.nowState, effect.Active, rain.nowStateEndTime));
    }
}
