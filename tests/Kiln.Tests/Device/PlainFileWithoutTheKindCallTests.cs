namespace Kiln.Tests;

/// <summary>The same, where a sandbox refuses the call that tells a file's kind: the fallback must judge alike.</summary>
public sealed class PlainFileWithoutTheKindCallTests : PlainFileTests
{
    private readonly IDisposable _refused = SpecialFiles.RefuseKindCall();

    public override void Dispose()
    {
        base.Dispose();
        _refused.Dispose();
    }
}
