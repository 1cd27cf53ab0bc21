namespace Sample.Server;

/// <summary>Thrown by a handler to answer its request with a result code and an empty body.</summary>
public sealed class RefusalException(ResultCode code = ResultCode.Refused) : Exception(code.ToString())
{
    public ResultCode Code { get; } = code;
}
