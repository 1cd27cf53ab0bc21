namespace Marchlands.Content;

/// <summary>A loose picture of a UI package.</summary>
internal sealed record UiPictureSource(string Package, string Name, SourceFile Image, SourceFile? Sidecar)
{
    public SourceFile[] Files => Sidecar is null ? [Image] : [Image, Sidecar];
}
