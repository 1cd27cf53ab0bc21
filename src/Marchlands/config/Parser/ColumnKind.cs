namespace Marchlands;

/// <summary>The property types that a table column can be bound to.</summary>
public enum ColumnKind
{
    Uint,
    Int,
    Long,
    Float,
    Bool,
    String,
    ListUint,
    ListInt,
    ListFloat,
    ListString,
    Vector2Int,
    Vector3Int,
    Vector2Float,
    Vector3Float,
    ListVector2Int,
    ListVector3Int,
    ListVector2Float,
    ListVector3Float,
    DictionaryStringInt,
    DictionaryStringString,
}
