/*
 * Checks that a camera's conversions between world, screen and clip space agree with each other
 * and with hand-computed pixels. Screen points carry the depth in z, and y grows upwards.
 */
namespace Kiln.Tests;

public sealed class CameraTests : EngineTest
{
    [Fact]
    public void ScreenPointsRunFromTheBottomLeftOfTheViewport()
    {
        Camera camera = new SceneObject("camera") { Position = new Vector3(0, 0, -10) }.Add(new Camera { FieldOfView = 90 });
        // At depth 10 a 90 degree view is 10 units high each way, so 360 / 10 = 36 pixels a unit:
        // 640 + 5 * 36 = 820.
        Assert.True(Vector3.Distance(new Vector3(820, 720, 10), camera.WorldToScreen(new Vector3(5, 10, 0))) < 0.01f);

        camera.Viewport = new Rect(0, 0.25f, 1, 0.5f);
        Assert.Equal(540, camera.WorldToScreen(new Vector3(5, 10, 0)).Y, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RaysPointsAndTheCullingMatrixAgreeOnAPitchedAndRolledCamera(bool orthographic)
    {
        var node = new SceneObject("camera") { Position = new Vector3(3, 4, -10), EulerAngles = new Vector3(-25, 10, 132) };
        // The zero scale must not reach the view, as a matrix holding it could not be inverted.
        node.LocalScale = new Vector3(2, 2, 0);
        Camera camera = node.Add(new Camera { Orthographic = orthographic, Far = 50 });
        var pixel = new Vector2(960, 180);
        Ray ray = camera.ScreenRay(pixel);

        Vector3 seen = camera.WorldToScreen(ray.At(8));
        Assert.True(Vector2.Distance(pixel, seen.XY()) < 0.01f);
        Assert.True(Vector3.Distance(ray.At(8), camera.ScreenToWorld(seen)) < 0.001f);

        foreach ((float distance, float z) in new[] { (camera.Near, -1f), (camera.Far, 1f) })
        {
            Vector4 clip = Vector4.Transform(camera.ScreenToWorld(pixel.WithZ(distance)), camera.CullingMatrix);
            // Pixel (960, 180) is 960 / 640 - 1 = 0.5 across and 180 / 360 - 1 = -0.5 up; depth
            // runs from -1 at Near to 1 at Far.
            Assert.True(Vector4.Distance(new Vector4(0.5f, -0.5f, z, 1), clip / clip.W) < 0.001f);
        }
    }
}
