namespace Sample.Server;

/// <summary>A way in which the transfer of a bundle goes wrong.</summary>
public enum BundleFault
{
    None,

    /// <summary>Half of the bytes come, then silence.</summary>
    Stall,

    /// <summary>Half of the bytes come, then the connection closes short of the length announced.</summary>
    Drop,

    /// <summary>The right number of bytes, one of them wrong.</summary>
    Damage,

    /// <summary>More bytes than the version file lists.</summary>
    Overlong,

    NotFound,

    /// <summary>The server answers that it cannot serve the file just now.</summary>
    ServerError,
}
