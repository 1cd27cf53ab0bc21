namespace Kiln;

/// <summary>A load of assets that answers on the next frame.</summary>
public sealed class AssetRequest : Operation
{
    internal AssetRequest(Func<Asset[]> load) => Engine.Current.Post(() =>
    {
        Log.Guard(() => Assets = load());
        Complete();
    });

    /// <summary>What was loaded, once the request is done.</summary>
    public Asset[] Assets { get; private set; } = [];

    /// <summary>The first of <see cref="Assets"/>, or null.</summary>
    public Asset? Asset => Assets.FirstOrDefault();
}
