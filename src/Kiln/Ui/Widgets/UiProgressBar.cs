using System.Globalization;

namespace Kiln.Ui;

/// <summary>
/// Fills its image "bar" by value over maximum, and writes its child "title". The value itself is never clamped.
/// </summary>
public class UiProgressBar : UiComponent
{
    private UiImage? _bar;

    public double Value
    {
        get;
        set => Change(ref field, value);
    }

    public double Max
    {
        get;
        set => Change(ref field, value);
    } = 100;

    public UiProgressLabel Label
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Fraction => Max > 0 && Value > 0 ? (float)Math.Min(Value / Max, 1) : 0;

    private protected UiImage? Bar => _bar;

    private protected override void BindParts()
    {
        _bar = Child<UiImage>("bar");
        Refresh();
    }

    private protected virtual void Refresh()
    {
        _bar?.FillAmount = Fraction;
        if (Label == UiProgressLabel.Percent)
        {
            Title = string.Create(CultureInfo.InvariantCulture, $"{Math.Floor(Math.Round(Fraction * 100, 3))}%");
        }
        else if (Label == UiProgressLabel.ValueOfMax)
        {
            Title = string.Create(CultureInfo.InvariantCulture, $"{Value:0} / {Max:0}");
        }
    }

    private void Change<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
        {
            slot = value;
            Refresh();
        }
    }
}
