namespace QuickKiln;

/// <summary>The version table of a client that reads bundles.</summary>
public class ResVersionABMode : ResVersionBase;
