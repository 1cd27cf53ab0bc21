namespace Sample.Server;

public sealed partial class Account
{
    /// <summary>The city as the player last left it; empty until the first change.</summary>
    public CityRecord City { get; set; } = new();
}
