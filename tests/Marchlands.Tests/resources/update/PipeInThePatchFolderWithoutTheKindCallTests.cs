namespace Marchlands.Tests;

/// <summary>The same, where a sandbox refuses the call that tells a file's kind: the fallback must tell a pipe as well.</summary>
public sealed class PipeInThePatchFolderWithoutTheKindCallTests : PipeInThePatchFolderTests
{
    private readonly IDisposable _refused = SpecialFiles.RefuseKindCall();

    public override void Dispose()
    {
        base.Dispose();
        _refused.Dispose();
    }
}
