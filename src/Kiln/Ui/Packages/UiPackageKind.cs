/*
 * Loads a built UI package from its bytes, and when linting also builds each component once, so
 * that mistakes show up then.
 */
namespace Kiln.Ui;

internal sealed class UiPackageKind() : AssetKind(typeof(UiPackageAsset), UiPackageFile.Ending)
{
    public override Asset Load(AssetSource source)
    {
        UiPackageFile file = UiPackageFile.FromBytes(source.Data.Span);
        if (source.IsLinting)
        {
            try
            {
                UiPackage.BuildEverything(file);
            }
            catch (UiPackageException fault)
            {
                // The package's own name is left out; a fault in another package keeps it.
                throw source.Error(fault.Package == file.Name ? $"{fault.Place}: {fault.Problem}" : fault.Message);
            }
        }

        return new UiPackageAsset(file);
    }
}
