namespace Sample.Realm;

/// <summary>What nature has put on a tile. Nothing can be built on a hill or on anything after it in this list.</summary>
public enum LandCover
{
    Open,

    /// <summary>A road or a beach.</summary>
    Bare,
    Grove,
    Forest,
    Hill,
    Mountain,
    Lake,
    Sea,
}
