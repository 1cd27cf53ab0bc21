namespace Marchlands;

/// <summary>The number font whose digits are stamped on.</summary>
public sealed class FontPrint : NumberFont
{
    protected override string ListName => "PrintFont";

    public void SetLang() => Begin();
}
