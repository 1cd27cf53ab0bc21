using Sample.Demo;

namespace Marchlands.Tests;

/// <summary>Gives each test a fresh engine, and the client's static state as it is when the process starts.</summary>
public abstract class ClientTest : EngineTest
{
    protected ClientTest() => ClientStatics.Reset();

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            ClientStatics.Reset();
        }
    }
}
