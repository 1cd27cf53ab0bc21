namespace GameFramework;

/// <summary>Where the wait for the server's answers to a login stands, on the connect that the login was asked on.</summary>
internal enum LoginWait
{
    /// <summary>No login request is out, or the limit is switched off.</summary>
    None,

    /// <summary>The login has asked, and is waited for until its deadline; each of its answers moves the deadline on.</summary>
    Waiting,

    /// <summary>The server refused the login, which leaves the player on the title screen, on this connection.</summary>
    Refused,

    /// <summary>The deadline passed, and the connection was given up.</summary>
    GivenUp,
}
