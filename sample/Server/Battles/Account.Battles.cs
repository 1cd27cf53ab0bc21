namespace Sample.Server;

public sealed partial class Account
{
    /// <summary>The latest battles, newest first.</summary>
    public List<PastBattle> Battles { get; set; } = [];
}
