using System.Globalization;
using Kiln.Ui;

namespace Marchlands;

/// <summary>Reveals a number digit by digit when the Q key goes down, to try out the look of a number font.</summary>
public abstract class NumberFont : Component
{
    private const string DigitField = "TxtNum";

    [Authored] public long Num;

    /// <summary>The seconds between two digits.</summary>
    [Authored] public float JianGe;

    /// <summary>The component that holds the list; when empty, that of the panel on this object or above it.</summary>
    public UiComponent? FontRoot;

    protected UiList? list;
    private int labIndex;

    protected abstract string ListName { get; }

    protected override void Tick()
    {
        if (Input.WentDown(Key.Q))
            Begin();
    }

    protected void Begin()
    {
        labIndex = 0;
        FontRoot ??= Node.GetInParents<UiPanel>()?.Content;
        list = FontRoot?.Child<UiList>(ListName);
        if (list is null)
        {
            Log.Error($"{GetType().Name} finds no list \"{ListName}\".");
            return;
        }

        string digits = Num.ToString(CultureInfo.InvariantCulture);
        list.Visible = true;
        list.ItemCount = digits.Length;
        for (int i = 0; i < digits.Length; i++)
        {
            if ((list.ChildAt(i) as UiComponent)?.Child(DigitField) is { } field)
            {
                field.Text = digits[i].ToString();
                field.Visible = false;
            }

            CallLater(RevealNext, JianGe * i);
        }
    }

    protected virtual void Prepare(UiTransition transition)
    {
    }

    // A second start while digits are still due leaves more calls than digits.
    private void RevealNext()
    {
        if (list is null || labIndex >= list.ItemCount || list.ChildAt(labIndex++) is not UiComponent item)
            return;

        item.Child(DigitField)?.Visible = true;
        if (item.Transition("t0") is { } transition)
        {
            Prepare(transition);
            transition.Play();
        }
    }
}
