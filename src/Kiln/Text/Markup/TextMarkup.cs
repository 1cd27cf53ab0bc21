namespace Kiln;

/// <summary>
/// The markup of texts: <c>[b]</c>, <c>[i]</c>, <c>[u]</c>, <c>[color=#RRGGBB]</c> (or <c>#RRGGBBAA</c>), <c>[size=24]</c>,
/// <c>[font=Serif]</c> and <c>[url=data]</c>, each ended by its <c>[/name]</c>; pictures as <c>[img]url[/img]</c> or
/// <c>[img=32x24]url[/img]</c>; and <c>[lb]</c> for a left bracket. Any other bracket is shown as it stands.
/// </summary>
public static class TextMarkup
{
    internal const string LeftBracket = "[lb]";

    /// <summary>Makes a text, such as a player's name, safe to put inside markup.</summary>
    public static string Escape(string? text) => text?.Replace("[", LeftBracket, StringComparison.Ordinal) ?? "";
}
