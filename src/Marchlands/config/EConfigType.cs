namespace Marchlands;

/// <summary>The format of a table's source.</summary>
public enum EConfigType
{
    Csv = 0,
    Json = 1,
    Binary = 2,
}
