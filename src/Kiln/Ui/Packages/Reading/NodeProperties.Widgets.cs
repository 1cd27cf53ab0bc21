/*
 * Fills the property table with the keys of layouts, components, pictures and texts. Each call
 * ties a key to an owner class, a way to read its value and a setter; one that also passes a
 * getter may be changed by a controller page, since the old value can then be saved. The order of
 * the calls is the order in which values reach an object, so moving a line can change the result.
 * A key may be listed again for another owner, and the node's class decides which entry counts.
 */
namespace Kiln.Ui;

internal static partial class NodeProperties
{
    private static void AddLayout()
    {
        // Without a getter this key is refused inside "pages", while the others here can be
        // changed there.
        Choice<UiComponent, UiLayout>("layout", (o, v) => o.Layout = v);
        Pair<UiComponent>("gap", (o, v) => o.Gap = v, o => o.Gap);
        Add<UiComponent, Vector4>("padding", v => v.Edges(), (o, v) => o.Padding = v, o => o.Padding);
        Choice<UiComponent, UiAlign>("align", (o, v) => o.Align = v, o => o.Align);
        Choice<UiComponent, UiAlign>("justify", (o, v) => o.Justify = v, o => o.Justify);
    }

    private static void AddComponents()
    {
        Picture<UiComponent>("background", (o, v) => o.Background = v, o => o.Background);
        Flag<UiComponent>("clip", (o, v) => o.Clips = v);
        Flag<UiComponent>("opaque", (o, v) => o.Opaque = v, o => o.Opaque);
        // Title and icon are late: the builder sets them after the component's children have been
        // added and applied.
        Add<UiComponent, string>("title", v => v.Text(), (o, v) => o.Title = v, o => o.Title, isLate: true);
        // An icon of "/shop/coin" becomes the address "shop/coin", a plain name becomes the Url of
        // the picture found, and an empty text stays empty.
        Add<UiComponent, string>("icon", ReadUrl, (o, v) => o.Icon = v, o => o.Icon, isLate: true);

        Choice<UiButton, UiButtonMode>("mode", (o, v) => o.Mode = v);
        Flag<UiButton>("selected", (o, v) => o.Selected = v);
        Flag<UiButton>("enabled", (o, v) => o.Enabled = v);
        Flag<UiButton>("silent", (o, v) => o.Silent = v);

        // Standing before "value", it makes the node's own maximum hold by the time the value is
        // set, even if the JSON names them the other way round.
        Number<UiProgressBar>("max", (o, v) => o.Max = v);
        Number<UiProgressBar>("value", (o, v) => o.Value = v);
        Choice<UiProgressBar, UiProgressLabel>("label", (o, v) => o.Label = v);
        Number<UiSlider>("step", (o, v) => o.Step = v);

        // An empty text means no default item. Any other name has that component read at once, so
        // a list whose item holds the same list is reported as containing itself.
        Add<UiList, UiPackageItem?>(
            "list", v => v.Text() == "" ? null : v.Source.Reader.Component(v), (o, v) => o.DefaultItem = v);
        Add<UiList, Color>("thumbColor", v => v.Color(), (o, v) => o.ThumbColor = v);
    }

    private static void AddPictures()
    {
        // The key that marks a node as a rect also carries its colour. A node of type "graph"
        // takes it too, as both kinds make a UiGraph.
        Add<UiGraph, Color>("rect", v => v.Color(), (o, v) => o.Color = v, o => o.Color);
        Picture<UiImage>("image", (o, v) => o.Texture = v, o => o.Texture);
        Choice<UiImage, UiFill>("fillMethod", (o, v) => o.FillMethod = v);
        Number<UiImage>("fillAmount", (o, v) => o.FillAmount = v, o => o.FillAmount);
        Flag<UiImage>("flipX", (o, v) => o.FlipX = v, o => o.FlipX);
        Choice<UiLoader, UiFit>("fit", (o, v) => o.Fit = v);
        Add<UiLoader, string>("loader", ReadUrl, (o, v) => o.Url = v, o => o.Url);
    }

    private static void AddTexts()
    {
        Format("font", v => v.Text(), (f, v) => f with { Font = v }, f => f.Font);
        Format("fontSize", v => v.Number(), (f, v) => f with { Size = v }, f => f.Size);
        Format("bold", v => v.Flag(), (f, v) => f with { Bold = v }, f => f.Bold);
        Format("italic", v => v.Flag(), (f, v) => f with { Italic = v }, f => f.Italic);
        Format("underline", v => v.Flag(), (f, v) => f with { Underline = v }, f => f.Underline);
        Format("align", v => v.Choice<TextAlign>(), (f, v) => f with { Align = v }, f => f.Align);
        Format("valign", v => v.Choice<TextVerticalAlign>(), (f, v) => f with { VerticalAlign = v }, f => f.VerticalAlign);
        Format("letterSpacing", v => v.Number(), (f, v) => f with { LetterSpacing = v }, f => f.LetterSpacing);
        Format("lineSpacing", v => v.Number(), (f, v) => f with { LineSpacing = v }, f => f.LineSpacing);
        Format("outline", v => v.Number(), (f, v) => f with { Outline = v }, f => f.Outline);
        // The type is spelled out so that the Color which is read gets converted to the Color32
        // that the format holds.
        Format<Color32>("outlineColor", v => v.Color(), (f, v) => f with { OutlineColor = v }, f => f.OutlineColor);
        Format("shadow", v => v.Pair(), (f, v) => f with { ShadowOffset = v }, f => f.ShadowOffset);
        Format<Color32>("shadowColor", v => v.Color(), (f, v) => f with { ShadowColor = v }, f => f.ShadowColor);
        // These stand before "text", so they are already in force when the text is set.
        Flag<UiText>("markup", (o, v) => o.Markup = v);
        Flag<UiText>("singleLine", (o, v) => o.SingleLine = v);
        Number<UiText>("maxWidth", (o, v) => o.MaxWidth = v);
        Add<UiText, string>("text", v => v.Text(), (o, v) => o.Text = v, o => o.Text);
        Add<UiRichText, string>("rich", v => v.Text(), (o, v) => o.Text = v, o => o.Text);

        Add<UiInput, string>("input", v => v.Text(), (o, v) => o.Text = v);
        Add<UiInput, string>("placeholder", v => v.Text(), (o, v) => o.Placeholder = v, o => o.Placeholder);
        Add<UiInput, int>("maxLength", v => v.Integer(), (o, v) => o.MaxLength = v);
        // Components have this key as well, but there it can change with a page.
        Add<UiInput, Vector4>("padding", v => v.Edges(), (o, v) => o.Padding = v);
        Flag<UiInput>("password", (o, v) => o.Password = v);
        Picture<UiInput>("background", (o, v) => o.Background = v, o => o.Background);
        Picture<UiInput>("focusBackground", (o, v) => o.FocusBackground = v);
    }

    /// <summary>
    /// Rewrites one field of the text's format and keeps the rest. Undoing a page therefore
    /// restores that field alone and leaves later changes to other fields in place.
    /// </summary>
    private static void Format<T>(
        string key, Func<SourceValue, T> read, Func<TextFormat, T, TextFormat> with, Func<TextFormat, T> get) =>
        Add<UiText, T>(key, read, (text, value) => text.Format = with(text.Format, value), text => get(text.Format));

    /// <summary>The name of a picture, or after a "/" an address for the game's own loader.</summary>
    private static string ReadUrl(SourceValue value) =>
        value.Text().StartsWith('/') ? value.Text()[1..] : value.Source.Reader.Picture(value)?.Url ?? "";
}
