namespace Marchlands;

/// <summary>One template that a <see cref="TemplateCache"/> preloads, and how many copies it makes.</summary>
public class PoolLoad(string poolName, string path)
{
    public string m_strPoolName = poolName;
    public string m_strPath = path;
    public string m_strTemplateName = SlgDef.GetTemplateNameByPath(path);
    public int m_iPreLoadNum;

    /// <summary>The template once it has loaded.</summary>
    public SceneObject? m_pCopyObj;
}
