/*
 * Plays a flipbook by moving the UV rectangle of a quad from cell to cell. Activated reads the
 * settings from the material and decides whether playing may start; Tick then advances the index,
 * shows its cell and counts finished passes. When the passes are used up, m_bCanPlay goes false
 * and the last cell stays on show.
 */
namespace Marchlands;

/// <summary>
/// A flipbook on its object's quad, set up by its material: "_SizeX" rows, "_SizeY" columns, "_Speed" frames a second,
/// "_ReverseX", "_ReverseY", "_ImageNum" frames and "_LoopNum" passes (0 is one pass, negative is endless).
/// </summary>
public sealed class EffectUVPPT : EffectBase
{
    private const float FlagThreshold = 0.5f;

    private MeshRenderer? _renderer;
    private ReverseType _reverseType;
    private bool m_bCanPlay;
    private bool m_bNeedLoop = true;
    private bool _bCanChangeLoopNum;
    private float m_fLoopNum;
    private float m_fSpeed;
    private float _fRowNum;
    private float _fColumnNum;
    private float _totalPicNum;
    private float _fTimer;
    private float _fNeedShowPicIndex;

    [Flags]
    public enum ReverseType
    {
        Normal = 0,
        ReverseX = 1,
        ReverseY = 2,
        ReverseXY = 3,
    }

    protected override void Activated()
    {
        _renderer = Node.Get<MeshRenderer>();
        m_bCanPlay = false;
        if (_renderer?.Material is not { } material)
            return;

        (_fRowNum, _fColumnNum) = (material.GetFloat("_SizeX"), material.GetFloat("_SizeY"));
        (m_fSpeed, _totalPicNum, m_fLoopNum) =
            (material.GetFloat("_Speed"), material.GetFloat("_ImageNum"), material.GetFloat("_LoopNum"));
        // These are divisors in ShowCell and Tick. Returning here leaves m_bCanPlay false, so
        // neither runs with a zero.
        if (_fRowNum <= 0f || _fColumnNum <= 0f || _totalPicNum <= 0f)
        {
            Log.Warn($"The flipbook '{Node.Path}' needs \"_SizeX\", \"_SizeY\" and \"_ImageNum\" above 0 in its material.");
            return;
        }

        _bCanChangeLoopNum = m_bNeedLoop = m_fLoopNum != 0f;
        _reverseType = (material.GetFloat("_ReverseX") > FlagThreshold ? ReverseType.ReverseX : 0)
            | (material.GetFloat("_ReverseY") > FlagThreshold ? ReverseType.ReverseY : 0);
        (m_bCanPlay, _fTimer) = (true, 0f);

        // The first cell is shown, but the index goes on from where it was.
        ShowCell(0f);
    }

    protected override void Tick()
    {
        if (!m_bCanPlay)
            return;
        _fTimer += Clock.Delta;
        // A tick moves on by one frame at most and drops the time left over: at "_Speed" 10 with
        // ticks of 0.04 s, a frame lasts 0.12 s.
        if (_fTimer >= 1f / m_fSpeed)
            (_fNeedShowPicIndex, _fTimer) = (_fNeedShowPicIndex + 1f, 0f);
        _fNeedShowPicIndex %= _totalPicNum;
        ShowCell(_fNeedShowPicIndex);

        // The last frame stays for several ticks but may count only once, so the flag is cleared
        // there and set again on other frames. With 4 frames and 2 passes, index 3 lowers the
        // count to 1, and the next arrival at 3 lowers it to 0 and stops.
        if (_fNeedShowPicIndex != _totalPicNum - 1f)
            _bCanChangeLoopNum = true;
        else if (!m_bNeedLoop)
            m_bCanPlay = false;
        else if (m_fLoopNum > 0f && _bCanChangeLoopNum)
            (_bCanChangeLoopNum, m_bCanPlay) = (false, --m_fLoopNum > 0f);
    }

    protected override void BecameVisible() => Enabled = true;

    /// <summary>
    /// BecameVisible must still be called while the component is disabled, as it alone enables it
    /// again here.
    /// </summary>
    protected override void BecameInvisible() => Enabled = false;

    private void ShowCell(float index)
    {
        // Cells run along a row, starting from the row with the highest y. With 2 rows and 4
        // columns, index 5 gives across 0.25 and up 0.5, so the cell is at (0.25, 0); ReverseX
        // moves x to 0.5.
        float width = 1f / _fColumnNum, height = 1f / _fRowNum;
        float across = index % _fColumnNum * width, up = MathF.Floor(index / _fColumnNum) * height;
        float x = (_reverseType & ReverseType.ReverseX) != 0 ? 1f - width - across : across;
        float y = (_reverseType & ReverseType.ReverseY) != 0 ? up : 1f - height - up;
        QuadUvs.Write(_renderer!.OwnMesh, new Rect(x, y, width, height));
    }
}
