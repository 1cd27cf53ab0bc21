namespace Sample.Server;

/// <summary>The result code in the header of a frame to the client.</summary>
public enum ResultCode : ushort
{
    Success = 1,
    BadRequest = 2,
    NotLoggedIn = 3,
    Refused = 4,
    UnknownMessage = 5,
    ServerFault = 6,
}
