namespace Marchlands;

/// <summary>Folders of resources that native code names.</summary>
public static class GameResPathDefine
{
    public const string ScriptableObjRoot = "ScriptableObj/";
}
