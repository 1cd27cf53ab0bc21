namespace Marchlands;

/// <summary>The number font whose digits rise in a wave.</summary>
public sealed class FontAniLang : NumberFont
{
    protected override string ListName => "LangFont";

    public void SetLang() => Begin();
}
