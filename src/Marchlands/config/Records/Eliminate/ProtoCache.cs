namespace EliminateCore.Proto;

/// <summary>The base of whatever supplies a match-three fight with its configuration.</summary>
public class ProtoCache;
