namespace QuickKiln;

/// <summary>The version table of a development set-up; its path rule is the same.</summary>
public class ResVersionResMode : ResVersionBase;
