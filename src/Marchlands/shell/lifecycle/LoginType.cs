namespace Marchlands;

/// <summary>The road that a login takes.</summary>
public enum LoginType
{
    None = 0,
    UserAccount = 1,
    SDK = 2,
}
