namespace Marchlands;

/// <summary>The battle is over: the troop stands, until the replay sends its soldiers off one by one.</summary>
public sealed class TroopStateEndDo : TroopStateIdle;
