namespace Marchlands;

/// <summary>A scene's own tuning of how dying soldiers are flung through the air.</summary>
public sealed class ArtCanShu : ComponentSingleton<ArtCanShu>
{
    /// <summary>The shortest and the longest fling.</summary>
    [Authored] public float SuijiJuLiMin = 10f, SuijiJuLiMax = 16f;

    /// <summary>The height of the arc.</summary>
    [Authored] public float Gao = 4f;

    /// <summary>The seconds of the flight.</summary>
    [Authored] public float ShiJian = 2f;

    [Authored] public Ease QuXian = Ease.Linear;

    /// <summary>The least and the most that the figure is enlarged by.</summary>
    [Authored] public float SuijiDaXiaoMin = 2f, SuijiDaXiaoMax = 3f;

    /// <summary>The seconds of the enlargement, and of the shrinking after it.</summary>
    [Authored] public float DaXiaoShiJian = 0.5f;

    [Authored] public Ease DaXiaoQuXian = Ease.Linear;

    /// <summary>The scene's tuning, or the one for scenes without any.</summary>
    internal static Fling Tuning =>
        Exists ? Instance.Own : new(2.5f, 4f, 2f, 1.5f, Ease.OutQuint, 1.2f, 1.5f, 0.4f, Ease.OutCirc);

    private Fling Own =>
        new(SuijiJuLiMin, SuijiJuLiMax, Gao, ShiJian, QuXian, SuijiDaXiaoMin, SuijiDaXiaoMax, DaXiaoShiJian, DaXiaoQuXian);

    protected override void Started() => CreateInstance();

    internal readonly record struct Fling(
        float MinDistance, float MaxDistance, float Height, float Seconds, Ease Ease,
        float MinGrowth, float MaxGrowth, float GrowthSeconds, Ease GrowthEase);
}
