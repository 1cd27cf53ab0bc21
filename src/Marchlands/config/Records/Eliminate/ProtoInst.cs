namespace EliminateCore.Proto;

/// <summary>Holds the configuration supplier of a match-three fight.</summary>
public sealed class ProtoInst
{
    public ProtoCache? Cache;
}
