namespace Marchlands;

/// <summary>The orthographic camera of the hero view, with its shakes and its blur.</summary>
public sealed class HeroCameraAgent : Component
{
    private const float SettleSeconds = 0.2f;

    /// <summary>The seconds, strength, vibrato and randomness of the shake that takes no arguments.</summary>
    [Authored] public float t;

    [Authored] public float s;
    [Authored] public int v;
    [Authored] public int r;

    /// <summary>Whether that shake dies away. It also decides whether the picture starts out blurred.</summary>
    [Authored] public bool fadeOut;

    private Camera? m_pCamera;
    private BlurEffect? m_pBlur;
    private Vector3 beforeShakePos;

    public enum ShakeEnum
    {
        NotShake = 0,
        ShakeSmall = 1,
        ShakeBig = 2,
    }

    /// <summary>The films by name, as last given; nothing plays them.</summary>
    public Dictionary<string, Asset>? videoRes { get; private set; }

    public void Blur(bool open) => m_pBlur?.Enabled = open;

    public void DoShake() => DoShake(t, s, v, r, fadeOut);

    public void DoShake(ShakeEnum type)
    {
        if (type == ShakeEnum.ShakeBig)
            DoShake(seconds: 0.4f, strength: 0.08f, vibrato: 20, randomness: 90, fade: false);
        else if (type == ShakeEnum.ShakeSmall)
            DoShake(seconds: 0.2f, strength: 0.03f, vibrato: 20, randomness: 90, fade: false);
    }

    public void DoShake(float seconds, float strength, int vibrato, int randomness, bool fade)
    {
        if (seconds <= 0f || strength <= 0f)
            return;
        beforeShakePos = Node.Position;
        Node.TweenShake(seconds, strength, vibrato, randomness, fadeOut: fade)
            .OnComplete(() => Node.TweenPosition(beforeShakePos, SettleSeconds));
    }

    public void SetPos(Vector3 pos) => Node.Position = pos;

    /// <summary>See <see cref="BattleDef.GetHeroBatCameraSize"/> for the size that fits a screen.</summary>
    public void SetCameraSize(float size) => m_pCamera?.OrthographicSize = size;

    public void CacheVideoRes(Dictionary<string, Asset>? cache) => videoRes = cache;

    /// <summary>Does nothing.</summary>
    public void PlayVideo()
    {
    }

    protected override void Created()
    {
        (m_pCamera, m_pBlur) = (Node.Get<Camera>(), Node.GetOrAdd<BlurEffect>());
        Blur(fadeOut);
    }
}
