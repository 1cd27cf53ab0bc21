namespace Marchlands;

/// <summary>The terrain of the battlefield.</summary>
public sealed class BattlefieldLoader() : MapLoader("battlefield");
