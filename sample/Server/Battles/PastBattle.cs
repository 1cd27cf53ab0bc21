namespace Sample.Server;

/// <summary>A battle that a player can watch again. Its report is made anew from the plan whenever it is asked for.</summary>
/// <param name="ReportType">The kind of report, which chooses the client's result screen.</param>
/// <param name="LordCaptured">Whether the loser's lord ends in a cage.</param>
public sealed record PastBattle(long Id, int ReportType, string Title, BattlePlan Plan, bool LordCaptured = false);
