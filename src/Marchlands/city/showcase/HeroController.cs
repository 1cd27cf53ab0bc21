/*
 * Collects the cameras and roots below its node and gives them to HeroManager.OnInit once, then
 * calls OnUpdate every frame. If a part is missing, it logs an error and leaves OnInit uncalled.
 */
namespace Marchlands;

/// <summary>On the root of the showcase's scene: hands its parts to <see cref="HeroManager"/> and drives that.</summary>
public sealed class HeroController : Component
{
    private Camera? _heroCamera;
    private TouchCamera? _touchCamera;
    private SceneObject? _mainRoot;
    private SceneObject? _herosPool;

    protected override void Created()
    {
        _heroCamera = Node.Find("CameraRoot")?.GetInChildren<Camera>();
        _touchCamera = _heroCamera?.Node.Get<TouchCamera>();
        _mainRoot = Node.Find("MainRoot");
        _herosPool = Node.Find("HerosPool");
        if (_heroCamera is null || _touchCamera is null || _mainRoot is null || _herosPool is null)
            Log.Error(
                "The showcase needs \"CameraRoot\" with a Camera and a TouchCamera, \"MainRoot\" and \"HerosPool\".");
        else
            HeroManager.Instance.OnInit(_heroCamera, _herosPool, _mainRoot, _touchCamera);
    }

    /// <summary>
    /// Ticks come even when OnInit was skipped; OnUpdate returns at once while it has no
    /// TouchCamera.
    /// </summary>
    protected override void Tick() => HeroManager.Instance.OnUpdate();
}
