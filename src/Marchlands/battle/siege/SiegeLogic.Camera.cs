namespace Marchlands;

public sealed partial class SiegeLogic
{
    private const float ActionDelay = 1f;
    private const float ActionReturnDelay = 4f;
    private const float NewbieMoveSeconds = 0.5f;
    private const float NewbieReturnDelay = 2f;
    private const int LongShakePreset = 0;
    private const int ShortShakePreset = 2;

    public Vector3 StartCameraPos = new(-1f, 10f, 0f);
    public Vector3 SideCameraPos = new(5.5f, 10f, 0f);

    /// <summary>The seconds of the move to the side, and of the move back.</summary>
    public float Action1Duration1 = 1f, Action1Duration2 = 3f;

    private SceneObject? SiegeCameraGObj;
    private TouchCamera? cameraController;
    private Camera? siegeCamera;
    private bool cameraTouchEnabled = true;

    // The scripts asked for a touch setting while the camera moved, which the end of the move applies.
    private bool touchAskedInMove;
    private bool inShake;

    public enum ShakeType
    {
        LongShake = 1,
        ShortShake = 2,
    }

    private bool CameraIsFree => SiegeCameraGObj.IsAlive() && !Tween.IsTweening(SiegeCameraGObj);

    /// <summary>Looks from home over to the field, and slowly back.</summary>
    public void CameraAction1()
    {
        if (!CameraIsFree)
            return;
        SiegeCameraGObj!.Position = StartCameraPos;
        LookAside(Action1Duration2);
    }

    /// <summary>Looks over to the field from where the camera is, shakes there, and comes back quickly.</summary>
    public void CameraAction2()
    {
        if (!CameraIsFree)
            return;
        LookAside(Action1Duration2 * 0.5f);
        After(Action1Duration1 + ActionDelay, () => ShakeCamera(ShakeType.ShortShake));
    }

    /// <summary>Lets the player move the camera, or not. During a move or a shake, its end applies it.</summary>
    public void SetCameraTouchEnable(bool enabled)
    {
        if (!SiegeCameraGObj.IsAlive())
            return;
        cameraTouchEnabled = enabled;
        if (CameraIsFree)
            ApplyTouch();
        else
            touchAskedInMove = true;
    }

    public void ShakeCamera(ShakeType type)
    {
        int preset = type == ShakeType.LongShake ? LongShakePreset : ShortShakePreset;
        ShakeParams? shake = siegeConfig?.ShakeList.ElementAtOrDefault(preset);
        if (inShake || shake == null || !SiegeCameraGObj.IsAlive())
            return;
        inShake = true;
        After(shake.shakeTime, () => inShake = false);

        // The preset's "fadeOut" really says whether the position snaps to whole units; the shake always fades.
        bool wanted = cameraTouchEnabled;
        Tween shaking = SiegeCameraGObj.TweenShake(
            shake.shakeTime, shake.shakeStrength, shake.vibrato, shake.randomness, snap: shake.fadeOut);
        shaking.OnComplete(() =>
        {
            if (wanted != cameraTouchEnabled && CameraIsFree)
                ApplyTouch();
        });
    }

    private void FindCamera()
    {
        SiegeCameraGObj = Scenes.Find("SiegeCamera");
        siegeCamera = SiegeCameraGObj?.Get<Camera>();
        cameraController = SiegeCameraGObj?.Get<TouchCamera>();
        SiegeCameraGObj?.Position = StartCameraPos;
    }

    // The tutorial leaves touch as it is; its moves only apply what the scripts asked for during them.
    private void NewBieCamera()
    {
        SiegeCameraGObj?.Position = StartCameraPos;
        MoveCamera(SideCameraPos, NewbieMoveSeconds);
        After(NewbieReturnDelay, () => MoveCamera(StartCameraPos, NewbieMoveSeconds));
    }

    // Touch stays off at the side unless the scripts ask for it; the way back always ends with their setting.
    private void LookAside(float returnSeconds)
    {
        touchAskedInMove = false;
        cameraController?.Enabled = false;
        MoveCamera(SideCameraPos, Action1Duration1)?.SetDelay(ActionDelay);
        After(ActionReturnDelay, () => MoveCamera(StartCameraPos, returnSeconds)?.OnComplete(ApplyTouch));
    }

    /// <summary>A move of the camera, at whose end a touch setting asked for during it applies.</summary>
    private Tween? MoveCamera(Vector3 end, float seconds) =>
        SiegeCameraGObj.OrNull()?.TweenPosition(end, seconds).OnComplete(ApplyAskedTouch);

    private void ApplyTouch()
    {
        touchAskedInMove = false;
        cameraController?.Enabled = cameraTouchEnabled;
    }

    private void ApplyAskedTouch()
    {
        if (touchAskedInMove)
            ApplyTouch();
    }
}
