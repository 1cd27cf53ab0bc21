namespace Kiln.Ui;

/// <summary>A built package in a bundle or the resource folder.</summary>
internal sealed class UiPackageAsset(UiPackageFile file) : Asset
{
    public UiPackageFile File { get; } = file;
}
