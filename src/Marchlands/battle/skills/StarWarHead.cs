namespace Marchlands;

/// <summary>A skill banner that is still to be shown before the fight.</summary>
public sealed record StarWarHead(int unitBaseId, bool left, int skillId);
