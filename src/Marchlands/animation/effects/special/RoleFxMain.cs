/*
 * Creates the time managers that a scene without the game manager lacks, and drives the battle's
 * singletons by hand. Started must have made the timer manager before Tick uses it. OnPlay and
 * PlayHud are the entry points for trying things out.
 */
using System.Globalization;
using Kiln.Ui;

namespace Marchlands;

/// <summary>Runs a stand-alone scene for trying out a role's effects, in place of the game manager.</summary>
public sealed class RoleFxMain : Component
{
    private static readonly Rect LabelArea = new(10, 10, 400, 40);

    /// <summary>
    /// Null until OnPlay is called, and no label is drawn until then; a further call restarts the
    /// count.
    /// </summary>
    private double? _playedAt;

    /// <summary>Starts the clock that the label shows.</summary>
    public void OnPlay() => _playedAt = Clock.Time;

    /// <summary>Shows a floating number. The text is "a|b|x;y;z".</summary>
    public void PlayHud(string text)
    {
        CultureInfo invariant = CultureInfo.InvariantCulture;
        // Both separators split alike, so only the five parts and their order count:
        // "10|3|0;1.5;0" gives 10, 3 and (0, 1.5, 0).
        if (text.Split('|', ';') is [var first, var second, var across, var up, var deep]
            && int.TryParse(first, invariant, out int a) && int.TryParse(second, invariant, out int b)
            && float.TryParse(across, invariant, out float x) && float.TryParse(up, invariant, out float y)
            && float.TryParse(deep, invariant, out float z))
        {
            LuaMgr.Instance.VoidCallFunc("CsBattleCallGame_TestHudHp", a, b, new Vector3(x, y, z));
            return;
        }

        Log.Error($"PlayHud takes \"a|b|x;y;z\", not \"{text}\".");
    }

    protected override void Started()
    {
        TimeScaleMgr.CreateInstance(dontDestroyOnLoad: true);
        ModelTimerMgr.CreateInstance(dontDestroyOnLoad: true);
        UiRoot.Current.SetDesignSize(BattleDef.c_iDesignScreenWide, BattleDef.c_iDesignScreenHeight, UiMatch.Width);
    }

    protected override void Tick()
    {
        // Timers go first, so an effect whose lifetime ends now is marked before SpEffectMgr
        // removes marked effects below.
        ModelTimerMgr.Instance.UpTimer(Clock.Delta);
        BattleEntityFactory.Instance.OnUpdate(Clock.Delta);
        EntityMessageDispatcher.Instance.OnUpdate(Clock.Delta);
        SpEffectMgr.Instance.OnUpdate(Clock.Delta);
    }

    protected override void DrawOverlay()
    {
        if (_playedAt is { } start)
            Overlay.Label(LabelArea, FormattableString.Invariant($"经过时间: {(float)(Clock.Time - start)}"));
    }
}
