namespace Marchlands;

/// <summary>Fades a cloud layer out and in again, for ever. Each wait is counted from the start of the fade before it.</summary>
public sealed class CloudCtrl : Component
{
    private const float FadeSeconds = 4;

    [Authored] private bool _open = true;
    [Authored] private bool _inChange;
    [Authored] private float _alphaNum = 1;
    [Authored] private float _timer;

    /// <summary>The wait for a fade in.</summary>
    [Authored] private float _checkTime = 15;

    /// <summary>The wait for a fade out.</summary>
    [Authored] private float _cloudContainTime = 5;

    private Material? _mat;

    protected override void Started() => _mat = Node.Get<MeshRenderer>()?.OwnMaterial;

    protected override void FixedTick()
    {
        _timer += Clock.Delta;
        if (_inChange)
        {
            _alphaNum += (_open ? -Clock.Delta : Clock.Delta) / FadeSeconds;
            _mat?.SetFloat("_Alpha", _alphaNum);
            if (_timer >= FadeSeconds)
                (_inChange, _open) = (false, !_open);
        }
        else if (_timer >= (_open ? _cloudContainTime : _checkTime))
        {
            (_inChange, _timer) = (true, 0);
        }
    }
}
