namespace Marchlands;

/// <summary>A list of checksum lines with the version that they belong to.</summary>
public class HashData : DataAsset
{
    [Authored] public List<string> m_lines = [];
    [Authored] public string m_hashVersion = "";
}
